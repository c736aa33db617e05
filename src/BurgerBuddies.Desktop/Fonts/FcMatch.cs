/*
 * Runs fc-match as a child process and turns its one line of output into a FontMatch. A missing
 * program, a timeout, a non-zero exit code or unusable output gives null, which FontChooser skips
 * before going on to its next wish.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace BurgerBuddies.Desktop.Fonts;

/// <summary>Asks fontconfig's fc-match. The pattern goes as one argument, never through a shell.</summary>
public sealed class FcMatch : IFontMatcher
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    public FontMatch? Match(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("--format=%{family}|%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return null;
            // Reading starts before the wait, so the child cannot block on a full output pipe
            // while this side waits for it to exit.
            var read = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? Parse(read.Result) : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this system
        }
    }

    /// <summary>"Family[,Other names]|/path/file.ttf" to a match; null for anything else.</summary>
    public static FontMatch? Parse(string output)
    {
        var bar = output.LastIndexOf('|');
        // Refuses output with no bar (-1), nothing before it (0) or nothing after it; the trimmed
        // check below catches parts that are only spaces.
        if (bar <= 0 || bar == output.Length - 1) return null;
        var family = output[..bar].Trim();
        var file = output[(bar + 1)..].Trim();
        return family.Length == 0 || file.Length == 0 ? null : new FontMatch(family, file);
    }
}
