using System.Diagnostics;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>The built program copied beside a content folder of its own, so a test can break content files and run
/// the real game on them. <see cref="Run"/> starts it headless (as another user when asked), with its own config and
/// cache folders, and kills it at the timeout.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // Unix permissions, FIFOs and setpriv
public sealed class GameCopy : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly TempDir _dir = new();

    public GameCopy()
    {
        OpenToEveryone(_dir.Path);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            if (!file.EndsWith(".pdb", StringComparison.Ordinal)) File.Copy(file, Path.Combine(_dir.Path, Path.GetFileName(file)));
        Home = Path.Combine(_dir.Path, "home");
        ResetContent();
    }

    public string Content => Path.Combine(_dir.Path, "content");

    /// <summary>The user folders (config, cache) of every run: cleared by <see cref="ResetContent"/>.</summary>
    public string Home { get; }

    public string CacheFolder => Path.Combine(Home, "cache", "BurgerBuddies", "sprites");

    /// <summary>A fresh copy of the real content, and empty user folders.</summary>
    public void ResetContent()
    {
        foreach (var dir in new[] { Content, Home })
        {
            if (!Directory.Exists(dir)) continue;
            MakeRemovable(dir);
            Directory.Delete(dir, recursive: true);
        }
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), Content);
        Directory.CreateDirectory(Path.Combine(Home, "cache"));
        Directory.CreateDirectory(Path.Combine(Home, "config"));
        foreach (var dir in new[] { Home, Path.Combine(Home, "cache"), Path.Combine(Home, "config") })
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, (UnixFileMode)0x1FF); // another user's game writes here too
    }

    /// <summary>Whether <see cref="Run"/> can run as a user that permissions apply to: as root, only through setpriv.</summary>
    public static bool CanRunUnprivileged => !Environment.IsPrivilegedProcess || File.Exists("/usr/bin/setpriv");

    /// <summary>Runs the game to its end; output is stdout and stderr together.</summary>
    /// <param name="unprivileged">Run as "nobody" when this process is root (file permissions do not stop root).</param>
    public (int Code, string Output) Run(bool unprivileged, params string[] args)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _dir.Path,
        };
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        if (unprivileged && Environment.IsPrivilegedProcess)
        {
            info.FileName = "/usr/bin/setpriv";
            foreach (var a in (string[])["--reuid=65534", "--regid=65534", "--clear-groups", dotnet]) info.ArgumentList.Add(a);
        }
        else info.FileName = dotnet;
        info.ArgumentList.Add(Path.Combine(_dir.Path, "BurgerBuddies.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = Home;
        info.Environment["DOTNET_PROCESSOR_COUNT"] = "1"; // many short runs beside the window tests: leave them the cores
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(Home, "config");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(Home, "cache");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(Home, "config");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not end within {Timeout.TotalSeconds} s: {output.Result}{errors.Result}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        OpenToEveryone(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    private static void OpenToEveryone(string dir)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, (UnixFileMode)0x1ED); // rwxr-xr-x
    }

    // A test may have taken the permissions away; give them back so the folder can go.
    private static void MakeRemovable(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(dir, (UnixFileMode)0x1FF);
        foreach (var sub in Directory.GetDirectories(dir)) MakeRemovable(sub);
        foreach (var file in Directory.GetFiles(dir))
            if (ContentIsRegular(file)) File.SetUnixFileMode(file, (UnixFileMode)0x1A4);
    }

    private static bool ContentIsRegular(string file) => Engine.Files.ContentFile.IsRegular(file) && new FileInfo(file).LinkTarget is null;

    public void Dispose()
    {
        if (Directory.Exists(_dir.Path)) MakeRemovable(_dir.Path);
        _dir.Dispose();
    }
}
