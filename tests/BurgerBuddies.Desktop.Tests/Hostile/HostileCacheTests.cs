using BurgerBuddies.Desktop.Tests.Support;
using static BurgerBuddies.Desktop.Tests.Support.FileTraps;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The game's own cache files broken between two starts: the second start warns once naming the file, throws
/// it away, never trusts it, and plays on (exit 0); nothing hangs.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(GameWindows.Name)]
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

    [Theory]
    [MemberData(nameof(CheckedList))]
    public void A_broken_list_of_measured_sprites_is_thrown_away_with_one_warning(string trap, string why)
    {
        game.ResetContent();
        Assert.Equal(0, game.Run(false, "--headless", "--frames", "1").Code);
        var list = Path.Combine(game.CacheFolder, "checked-svgs.txt");
        Assert.True(File.Exists(list));
        Lay(list, trap);

        var (code, output) = game.Run(false, "--headless", "--frames", "1");

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Equal($"[warn] sprite cache: {list}: {why}; thrown away (every sprite is parsed again)", Assert.Single(Warnings(output)));
        Assert.True(Engine.Files.ContentFile.IsRegular(list), "the list is written afresh");
    }

    [SkippableTheory]
    [MemberData(nameof(Rasters))]
    public void A_broken_picture_in_the_cache_is_thrown_away_with_one_warning_and_drawn_afresh(string trap, string why)
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        game.ResetContent();
        var first = Path.Combine(game.Home, "first.png");
        Assert.Equal(0, game.Run(false, "--windowed", "--scene", "MAINMENU", "--screenshot", first).Code);
        var entry = new DirectoryInfo(game.CacheFolder).GetFiles("*.rgba").OrderByDescending(f => f.Length).First().FullName;
        if (trap == Repainted)
        {
            var bytes = File.ReadAllBytes(entry);
            bytes[^1] ^= 0xFF;
            File.WriteAllBytes(entry, bytes);
        }
        else Lay(entry, trap);

        var again = Path.Combine(game.Home, "again.png");
        var (code, output) = game.Run(false, "--windowed", "--scene", "MAINMENU", "--screenshot", again);

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Equal($"[warn] sprite cache: {entry}: {why}; thrown away (it is drawn afresh)", Assert.Single(Warnings(output)));
        Assert.True(File.Exists(again));
        Assert.True(!File.Exists(entry) || Engine.Files.ContentFile.IsRegular(entry), "the entry is gone or drawn afresh");
    }

    private static string[] Warnings(string output) =>
        [.. output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.Contains("sprite cache", StringComparison.Ordinal))];
}
