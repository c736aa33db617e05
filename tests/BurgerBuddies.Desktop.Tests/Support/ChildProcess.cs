using System.Collections.Concurrent;
using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>Runs a program to its end (no shell) with its output collected; one still running at the timeout is
/// killed with everything it started, and the test fails. A program may leave another process running that holds its
/// output (Wine's server does): once the program has ended, its output is waited for a few seconds only.</summary>
public static class ChildProcess
{
    private static readonly TimeSpan OutputGrace = TimeSpan.FromSeconds(5);

    public static (int Code, string Output) Run(string program, IEnumerable<string> args, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        var lines = new ConcurrentQueue<string>();
        var ended = new CountdownEvent(2);
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => Take(e.Data);
        p.ErrorDataReceived += (_, e) => Take(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s:\n{string.Join('\n', lines)}");
        }
        ended.Wait(OutputGrace);
        return (p.ExitCode, string.Join('\n', lines));

        void Take(string? line)
        {
            if (line is null) ended.Signal();
            else lines.Enqueue(line);
        }
    }
}
