using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>What the window tests need from the X server they run on.</summary>
public static class Xvfb
{
    public const string NoDisplay = "no DISPLAY: the window tests need an X server (bash .ci/run runs them under xvfb-run)";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXdotool => Run(TimeSpan.FromSeconds(5), "--version").Code == 0;

    /// <summary>Runs xdotool with the arguments (no shell); a run past the timeout is killed.</summary>
    public static (int Code, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(timeout))
            {
                p.Kill(entireProcessTree: true);
                return (-1, "timed out");
            }
            return (p.ExitCode, output.Result.Trim());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, "xdotool is not installed");
        }
    }
}
