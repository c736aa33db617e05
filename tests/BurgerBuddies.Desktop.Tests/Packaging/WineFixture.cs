using System.IO.Compression;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Packaging;

/// <summary>The Windows release unpacked and a Wine prefix made for it, once for all the tests of the class (a new
/// prefix takes seconds); the prefix, its wineserver and the folder go when the tests are done.</summary>
public sealed class WineFixture : IDisposable
{
    private static readonly TimeSpan PrefixTimeout = TimeSpan.FromMinutes(3);
    private readonly TempDir _dir = new();
    private readonly Lazy<string> _game;

    public WineFixture() => _game = new Lazy<string>(Unpack);

    /// <summary>Wine's 64-bit loader: Debian puts it outside the PATH.</summary>
    public static string? Wine { get; } =
        new[] { "/usr/lib/wine/wine64", "/usr/bin/wine64", "/usr/local/bin/wine64" }.FirstOrDefault(File.Exists);

    public string Prefix => Path.Combine(_dir.Path, "prefix");

    /// <summary>The unpacked game folder (with BurgerBuddies.exe); made on first use.</summary>
    public string Game => _game.Value;

    /// <summary>winedbg off: a crash ends the program (and fails the test) instead of waiting in Wine's debugger.</summary>
    public Dictionary<string, string> Environment() =>
        new() { ["WINEPREFIX"] = Prefix, ["WINEDEBUG"] = "-all", ["WINEDLLOVERRIDES"] = "winedbg.exe=d" };

    /// <summary>Making the prefix without Wine's Mono and Gecko (their installers would ask; the game needs neither).
    /// Only then: the game itself needs mscoree, through which Windows loads managed libraries.</summary>
    private Dictionary<string, string> BootEnvironment() => new(Environment()) { ["WINEDLLOVERRIDES"] = "mscoree,mshtml=;winedbg.exe=d" };

    public (int Code, string Output) Run(TimeSpan timeout, params string[] args) =>
        ChildProcess.Run(Wine!, args, timeout, Environment(), Game);

    private string Unpack()
    {
        var zip = ReleaseArchives.Find("win-x64", ".zip");
        ZipFile.ExtractToDirectory(zip, Path.Combine(_dir.Path, "unpacked"));
        var (code, output) = ChildProcess.Run(Wine!, ["wineboot", "-i"], PrefixTimeout, BootEnvironment(), _dir.Path);
        Assert.True(code == 0, "wineboot: " + output);
        WaitForServer();
        return Path.Combine(_dir.Path, "unpacked", "Burger Buddies");
    }

    private void WaitForServer()
    {
        var server = Path.Combine(Path.GetDirectoryName(Wine!)!, "wineserver");
        if (File.Exists(server)) ChildProcess.Run(server, ["-w"], PrefixTimeout, Environment());
    }

    public void Dispose()
    {
        var server = Wine is null ? null : Path.Combine(Path.GetDirectoryName(Wine)!, "wineserver");
        if (_game.IsValueCreated && server is not null && File.Exists(server))
        {
            try { ChildProcess.Run(server, ["-k"], TimeSpan.FromSeconds(30), Environment()); }
            catch (TimeoutException) { }
        }
        _dir.Dispose();
    }
}
