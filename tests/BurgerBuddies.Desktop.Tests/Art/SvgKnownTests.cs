/*
 * Checks that sprites found good in one load are remembered for the next, through a list kept in a
 * cache folder. Start performs a complete load, so calling it twice on one TempDir acts like two
 * runs of the program, the second reading what the first left behind. The tests cover an unchanged
 * file, a changed file and an unreadable list.
 */
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Art;

public class SvgKnownTests
{
    private const string Ball = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><circle cx="20" cy="10" r="8" fill="#ff9a3c"/></svg>""";

    /// <summary>
    /// Sprites and cache are sibling folders, so the list is never picked up as art. The chain ends
    /// either with a finished library or with an ArtException.
    /// </summary>
    private static SvgLibrary Start(TempDir dir) =>
        SvgParsing.Start(Path.Combine(dir.Path, "sprites"), SvgKnown.Load(Path.Combine(dir.Path, "cache"))).Finish();

    [Fact]
    public void Art_checked_before_is_parsed_only_when_drawn_and_draws_the_same()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "sprites"));
        dir.Write("sprites/ball.svg", Ball);
        Assert.True(Start(dir).TryGet("ball", out var first));
        Assert.True(first.IsParsed);

        Assert.True(Start(dir).TryGet("ball", out var again));
        // This has to be asked before Rasterize below, because drawing needs the parsed picture.
        Assert.False(again.IsParsed);
        Assert.Equal(first.Bounds, again.Bounds);
        using var a = SvgRasterizer.Rasterize(first, 2f);
        using var b = SvgRasterizer.Rasterize(again, 2f);
        Assert.Equal(a.Bytes, b.Bytes);
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><image href="/etc/passwd"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><circle""")]
    public void A_file_changed_since_it_was_checked_is_checked_again(string changed)
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "sprites"));
        dir.Write("sprites/ball.svg", Ball);
        Start(dir);
        // The name stays the same and only the content changes, so a check remembered by name
        // alone would let the bad file through.
        dir.Write("sprites/ball.svg", changed);
        Assert.Contains("ball.svg", Assert.Single(Assert.Throws<ArtException>(() => Start(dir)).Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_list_only_means_checking_everything_again()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "sprites"));
        Directory.CreateDirectory(Path.Combine(dir.Path, "cache"));
        dir.Write("sprites/ball.svg", Ball);
        // Neither line may count as a record of ball.svg: the load must succeed and parse the
        // sprite at once, as on a first run.
        dir.Write("cache/checked-svgs.txt", "garbage\n0123 1 2 x y\n");
        Assert.True(Start(dir).TryGet("ball", out var art));
        Assert.True(art.IsParsed);
    }
}
