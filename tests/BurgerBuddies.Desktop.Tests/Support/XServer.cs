using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>A private Xvfb for one test (for example one without GLX), stopped when the test ends.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    public static bool Available => File.Exists("/usr/bin/Xvfb");

    public string Display { get; }

    /// <summary>Starts Xvfb on a free display; it prints the number once it accepts clients.</summary>
    public static XServer Start(params string[] extraArgs)
    {
        var info = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x24", .. extraArgs])
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var number = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        return new XServer(process, ":" + number!.Trim());
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) _process.Kill(); }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
