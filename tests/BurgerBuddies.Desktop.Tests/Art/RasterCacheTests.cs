/*
 * Tests the disk cache of rasterized sprites, and the opacity check, with real files in a
 * temporary folder. The usual path is to load a small SVG, rasterize it, store the result, flush,
 * and then ask the cache for it or tamper with its files. The flush has to come before a test
 * reads or changes an entry's file. A miss or a bad entry must show as null, not as an exception.
 */
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Art;

public class RasterCacheTests
{
    /// <summary>
    /// The ball leaves the corners clear, while the rectangle below fills its whole viewBox; the
    /// opacity test rests on that difference. At scale 1 both give 40 by 20 pixels.
    /// </summary>
    private const string Ball = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><circle cx="20" cy="10" r="8" fill="#ff9a3c"/></svg>""";
    private const string Opaque = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect width="40" height="20" fill="#ff9a3c"/></svg>""";

    private static SvgArt Art(TempDir dir, string svg)
    {
        // Each call writes the same file name, so two pictures made in one folder differ in
        // content but not in sprite name.
        dir.Write("ball.svg", svg);
        Assert.True(SvgLibrary.Load(dir.Path).TryGet("ball", out var art));
        return art;
    }

    [Fact]
    public void A_stored_picture_comes_back_pixel_for_pixel_and_only_for_the_same_art_and_size()
    {
        using var dir = new TempDir();
        var cache = new RasterCache(Path.Combine(dir.Path, "cache"));
        var art = Art(dir, Ball);
        using var drawn = SvgRasterizer.Rasterize(art, 2f);
        cache.Store(art, drawn);
        cache.Flush(TimeSpan.FromSeconds(10));

        using var back = cache.TryLoad(art, drawn.Width, drawn.Height);
        Assert.NotNull(back);
        Assert.Equal(drawn.Bytes, back.Bytes);
        Assert.Null(cache.TryLoad(art, drawn.Width + 1, drawn.Height)); // another scale
        // Same name and same size with another fill colour: a cache that went by name and size
        // alone would wrongly return the orange ball here.
        Assert.Null(cache.TryLoad(Art(dir, Ball.Replace("#ff9a3c", "#3c9aff", StringComparison.Ordinal)), drawn.Width, drawn.Height)); // changed art
    }

    [Theory]
    [InlineData(0)]    // empty
    [InlineData(12)]   // a header alone
    [InlineData(-1)]   // cut short by one byte
    public void A_damaged_entry_is_ignored(int keep)
    {
        using var dir = new TempDir();
        var cache = new RasterCache(Path.Combine(dir.Path, "cache"));
        var art = Art(dir, Ball);
        using var drawn = SvgRasterizer.Rasterize(art, 1f);
        cache.Store(art, drawn);
        cache.Flush(TimeSpan.FromSeconds(10));
        var file = cache.PathFor(art, drawn.Width, drawn.Height)!;
        var bytes = File.ReadAllBytes(file);
        // A negative keep counts from the end, so -1 on a file of 3212 bytes would leave 3211; 0
        // and 12 keep just that many from the start.
        File.WriteAllBytes(file, bytes[..(keep >= 0 ? keep : bytes.Length + keep)]);
        Assert.Null(cache.TryLoad(art, drawn.Width, drawn.Height));
    }

    [Fact]
    public void Without_a_home_there_is_no_cache_and_nothing_fails()
    {
        using var dir = new TempDir();
        // The lookup answers null to whatever it is asked, which leaves the cache without a
        // directory. Store must then do nothing quietly, and TryLoad must miss.
        var cache = RasterCache.ForUser(_ => null);
        Assert.Null(cache.Directory);
        var art = Art(dir, Ball);
        using var drawn = SvgRasterizer.Rasterize(art, 1f);
        cache.Store(art, drawn);
        Assert.Null(cache.TryLoad(art, drawn.Width, drawn.Height));
    }

    [Theory]
    [InlineData(Ball, false)]
    [InlineData(Opaque, true)]
    public void Only_a_picture_with_no_see_through_pixel_is_opaque(string svg, bool opaque)
    {
        using var dir = new TempDir();
        using var drawn = SvgRasterizer.Rasterize(Art(dir, svg), 1f);
        Assert.Equal(opaque, SvgRasterizer.IsOpaque(drawn));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Trimming_keeps_the_entries_used_last_under_the_limit_and_throws_away_strays_and_old_temp_files()
    {
        // The test makes a named pipe, so it is skipped on other systems.
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        using var dir = new TempDir();
        var cache = new RasterCache(Path.Combine(dir.Path, "cache"));
        var entries = new List<(SvgArt Art, string File)>();
        foreach (var colour in (string[])["#000001", "#000002", "#000003", "#000004", "#000005"])
        {
            var art = Art(dir, Ball.Replace("#ff9a3c", colour, StringComparison.Ordinal));
            using var drawn = SvgRasterizer.Rasterize(art, 1f);
            cache.Store(art, drawn);
            entries.Add((art, cache.PathFor(art, drawn.Width, drawn.Height)!));
        }
        cache.Flush(TimeSpan.FromSeconds(10));
        // Gives the entries clear ages, from ten hours old for the first to six for the last, so
        // the order does not hang on how fast they were written.
        for (var i = 0; i < entries.Count; i++) File.SetLastWriteTimeUtc(entries[i].File, DateTime.UtcNow.AddHours(i - 10));
        using (var used = cache.TryLoad(entries[0].Art, 40, 20)) Assert.NotNull(used); // the oldest, drawn again: now the newest
        // Opening a pipe for reading waits for a writer, so a trim that tried to read this stray
        // would hang; it has to remove it by what it is.
        FileTraps.MakeFifo(Path.Combine(cache.Directory!, "stray.rgba"));
        File.WriteAllText(Path.Combine(cache.Directory!, "checked-svgs.txt"), "");
        var stale = Path.Combine(cache.Directory!, "a.rgba.1.1.tmp");
        var fresh = Path.Combine(cache.Directory!, "b.rgba.1.1.tmp");
        File.WriteAllText(stale, "a write the game never finished");
        // Age is what separates the two temporary files: a day old counts as abandoned, just
        // written as still in use.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddDays(-1));
        File.WriteAllText(fresh, "a write under way");

        cache.Trim(3 * new FileInfo(entries[0].File).Length);

        // From newest to oldest the order is now 0, 4, 3, 2, 1, and the limit is three times the
        // first entry's length, so 2 and 1 go.
        Assert.Equal([true, false, false, true, true], entries.Select(e => File.Exists(e.File)));
        Assert.False(File.Exists(Path.Combine(cache.Directory!, "stray.rgba")));
        Assert.True(File.Exists(Path.Combine(cache.Directory!, "checked-svgs.txt")));
        Assert.Equal([false, true], new[] { stale, fresh }.Select(File.Exists));
    }
}
