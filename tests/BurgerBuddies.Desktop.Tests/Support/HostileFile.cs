using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>A file of the game's own (progress, window) made odd in one way, and a description of it to compare
/// before and after a run: a file the game must not touch describes the same afterwards.</summary>
public static class HostileFile
{
    /// <summary>Far past the largest progress file the game reads.</summary>
    public const int TooBig = 2 << 20;

    /// <param name="content">What a readable file holds (the damaged and read-only kinds).</param>
    public static void Make(string kind, string path, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "as is":
                File.WriteAllText(path, content);
                break;
            case "damaged":
                File.WriteAllText(path, content[..(content.Length / 2)]);
                break;
            case "pipe":
                Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are made with mkfifo here");
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit(10_000);
                break;
            case "device link":
                Skip.IfNot(File.Exists("/dev/zero"), "no /dev/zero");
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "too big":
                File.WriteAllText(path, "{\"a\": 1" + new string(' ', TooBig) + "}");
                break;
            case "read-only":
                File.WriteAllText(path, content);
                File.SetAttributes(path, FileAttributes.ReadOnly);
                break;
            default:
                throw new ArgumentException($"no such kind: {kind}", nameof(kind));
        }
    }

    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return "folder";
        if (!info.Exists) return "missing";
        if (info.LinkTarget is { } target) return "link to " + target;
        if (!Engine.Services.UnixFiles.IsRegularFile(path)) return "not a regular file"; // reading a pipe would wait
        return $"{info.Attributes}|{info.Length}|{(info.Length < 4096 ? File.ReadAllText(path) : "")}";
    }
}
