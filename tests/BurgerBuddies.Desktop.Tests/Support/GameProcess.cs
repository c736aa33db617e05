using System.Collections.Concurrent;
using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>The built game as a child process, with its own folder for config, data, state and cache (the player's
/// progress is never touched),
/// its output collected line by line, and killed when the test ends, so a hang fails the test instead of stalling the run.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly TempDir _config = new();

    /// <param name="launcher">A program and its arguments that start the game (setpriv, to run it as another account).</param>
    public GameProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        var info = new ProcessStartInfo(launcher?[0] ?? DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in launcher?.Skip(1) ?? []) info.ArgumentList.Add(a);
        if (launcher is not null) info.ArgumentList.Add(DotnetHost);
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var folder in new[] { "XDG_CONFIG_HOME", "XDG_DATA_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" })
            info.Environment[folder] = _config.Path;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) _lines.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _lines.Enqueue(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The program as built next to the tests (the project reference copies it and its content here).</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "BurgerBuddies.dll");

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public string ConfigFolder => _config.Path;
    /// <summary>The game's process id: its window's _NET_WM_PID, which tells it from other tests' windows.</summary>
    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public string Output => string.Join(Environment.NewLine, _lines);

    /// <summary>Waits for the program to end; a program still running at the timeout is killed and the test fails.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s; output:{Environment.NewLine}{Output}");
        }
        _process.WaitForExit(); // drains the output readers
        return _process.ExitCode;
    }

    /// <summary>The first output line the test accepts, waiting for it up to the timeout.</summary>
    public string WaitForLine(Func<string, bool> accept, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            foreach (var line in _lines)
                if (accept(line)) return line;
            if (_process.HasExited && _lines.All(l => !accept(l)))
                throw new InvalidOperationException($"the game ended (code {_process.ExitCode}) first; output:{Environment.NewLine}{Output}");
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no such line within {timeout.TotalSeconds} s; output:{Environment.NewLine}{Output}");
    }

    /// <summary>Sends a signal by name (TERM, INT) as a desktop session or a terminal would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit(10_000);
    }

    /// <summary>SIGKILL: the end a crash or a power switch gives, with no chance to finish anything.</summary>
    public void KillHard()
    {
        Kill();
        _process.WaitForExit();
    }

    private void Kill()
    {
        try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _config.Dispose();
    }
}
