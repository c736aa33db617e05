using System.Diagnostics;
using System.Text;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>Puts something hostile where a file the game reads should be: a FIFO (reading it waits forever), a link to
/// /dev/zero (endless bytes), a file nobody may read, a folder nobody may list, or hostile text.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class FileTraps
{
    public const string LinuxOnly = "FIFOs, /dev/zero and setpriv are tried on Linux (CI)";
    public const string Fifo = "a FIFO";
    public const string Zeros = "a link to /dev/zero";
    public const string Unreadable = "chmod 000";
    public const string UnreadableFolder = "its folder chmod 000";

    /// <summary>Whether the trap needs a user that permissions apply to.</summary>
    public static bool NeedsPermissions(string trap) => trap is Unreadable or UnreadableFolder;

    public static void Lay(string file, string trap)
    {
        switch (trap)
        {
            case Fifo:
                File.Delete(file);
                MakeFifo(file);
                break;
            case Zeros:
                File.Delete(file);
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case Unreadable:
                File.SetUnixFileMode(file, UnixFileMode.None);
                break;
            case UnreadableFolder:
                File.SetUnixFileMode(Path.GetDirectoryName(file)!, UnixFileMode.None);
                break;
            default:
                File.WriteAllText(file, trap, new UTF8Encoding(false));
                break;
        }
    }

    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit(10_000);
        if (mkfifo.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }

    /// <summary>Eleven levels of anchors, each listing nine aliases of the one below: 9^11 nodes once expanded.</summary>
    public static string AliasBomb(string under)
    {
        var text = new StringBuilder(under).Append("\n  a0: &a0 [x, x, x, x, x, x, x, x, x]\n");
        for (var i = 1; i <= 11; i++)
            text.Append($"  a{i}: &a{i} [{string.Join(", ", Enumerable.Repeat($"*a{i - 1}", 9))}]\n");
        return text.ToString();
    }
}
