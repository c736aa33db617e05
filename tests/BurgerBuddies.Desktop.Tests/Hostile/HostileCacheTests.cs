using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;
using static BurgerBuddies.Desktop.Tests.Support.FileTraps;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The game's own cache files broken: the list between two starts of the real game (the second warns once naming
/// it, throws it away, never trusts it, and plays on: exit 0), a picture as the window asks for it. Nothing hangs.</summary>
[Collection(HostileRuns.Collection)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileCacheTests(GameCopy game) : IClassFixture<GameCopy>
{
    private const string NotRegular = "it is not a regular file (a FIFO, a device or a socket)";

    /// <summary>Changes the pixels of an entry and keeps its size: only the checksum can tell.</summary>
    private const string Repainted = "repainted";

    public static TheoryData<string, string> CheckedList => new()
    {
        { Fifo, NotRegular },
        { Zeros, NotRegular },
        { "garbage\n0123 1 2 x y\n", "it is garbled" },
        { "0123456789ABCDEF0123456789ABCDEF 0 0 100000 100000\n", "it is garbled" }, // a size that would make every raster huge
        { new string('0', 2 << 20), "it is larger than 1 MiB (2 MiB)" },
    };

    public static TheoryData<string, string> Rasters => new()
    {
        { Fifo, NotRegular },
        { Zeros, NotRegular },
        { "garbage", "it is not a picture of this size" },
        { Repainted, "its pixels do not match their checksum" },
    };

    [SkippableTheory]
    [MemberData(nameof(CheckedList))]
    public void A_broken_list_of_measured_sprites_is_thrown_away_with_one_warning(string trap, string why)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), LinuxOnly);
        game.ResetContent();
        var (firstCode, firstOutput) = game.Run(false, "--headless", "--frames", "1");
        Assert.True(firstCode == 0, $"exit {firstCode}: {firstOutput}");
        var list = Path.Combine(game.CacheFolder, "checked-svgs.txt");
        Assert.True(File.Exists(list));
        Lay(list, trap);

        var (code, output) = game.Run(false, "--headless", "--frames", "1");

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Equal($"[warn] sprite cache: {list}: {why}; thrown away (every sprite is parsed again)", Assert.Single(Warnings(output)));
        Assert.True(Engine.Files.ContentFile.IsRegular(list), "the list is written afresh");
    }

    /// <summary>What the window draws from: the cache the sprite textures ask, with an entry broken after it was
    /// written. (In-process: a window of its own would share the test display with the window tests' xdotool.)</summary>
    [SkippableTheory]
    [MemberData(nameof(Rasters))]
    public void A_broken_picture_in_the_cache_is_thrown_away_with_one_warning_and_never_drawn(string trap, string why)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), LinuxOnly);
        using var dir = new TempDir();
        dir.Write("ball.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><circle cx="20" cy="10" r="8" fill="#ff9a3c"/></svg>""");
        Assert.True(SvgLibrary.Load(dir.Path).TryGet("ball", out var art));
        var log = new Engine.Services.RecordingLog();
        var cache = new RasterCache(Path.Combine(dir.Path, "cache"), log);
        using (var drawn = SvgRasterizer.Rasterize(art, 2f)) cache.Store(art, drawn);
        cache.Flush(TimeSpan.FromSeconds(10));
        var entry = cache.PathFor(art, 80, 40)!;
        if (trap == Repainted)
        {
            var bytes = File.ReadAllBytes(entry);
            bytes[^1] ^= 0xFF;
            File.WriteAllBytes(entry, bytes);
        }
        else Lay(entry, trap);

        Assert.Null(cache.TryLoad(art, 80, 40));

        Assert.Equal($"sprite cache: {entry}: {why}; thrown away (it is drawn afresh)", Assert.Single(log.Lines).Text);
        Assert.False(File.Exists(entry) || new FileInfo(entry).LinkTarget is not null, "the entry is thrown away");
    }

    private static string[] Warnings(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.Contains("sprite cache", StringComparison.Ordinal))];
}
