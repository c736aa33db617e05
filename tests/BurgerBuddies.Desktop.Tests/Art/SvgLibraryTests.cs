using System.Numerics;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Art;

public class SvgLibraryTests
{
    private const string Good = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 80"><circle cx="60" cy="40" r="30" fill="#ff9a3c"/></svg>""";

    [Fact]
    public void Parses_every_sprite_at_its_viewbox_size_and_rasterizes_it()
    {
        using var dir = new TempDir();
        dir.Write("ball.svg", Good);
        var library = SvgLibrary.Load(dir.Path);
        Assert.True(library.TryGet("ball", out var art));
        Assert.Equal(new Vector2(120, 80), art.Size);
        using var bitmap = SvgRasterizer.Rasterize(art, 2f);
        Assert.Equal((240, 160), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);     // outside the circle: clear
        Assert.Equal(255, bitmap.GetPixel(120, 80).Alpha); // centre: the orange ball
    }

    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect wid""")]
    [InlineData("")]
    [InlineData("not xml at all")]
    public void A_broken_file_is_an_error_naming_it(string text)
    {
        using var dir = new TempDir();
        dir.Write("ball.svg", Good);
        var broken = dir.Write("broken.svg", text);
        var e = Assert.Throws<ArtException>(() => SvgLibrary.Load(dir.Path));
        var problem = Assert.Single(e.Problems);
        Assert.StartsWith(broken + ":", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_is_an_error_naming_it()
    {
        var e = Assert.Throws<ArtException>(() => SvgLibrary.Load("/no/such/sprites"));
        Assert.Contains("/no/such/sprites", e.Message, StringComparison.Ordinal);
    }
}
