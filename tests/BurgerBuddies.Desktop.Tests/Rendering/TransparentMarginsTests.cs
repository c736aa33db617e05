using BurgerBuddies.Desktop.Rendering;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>The part of a sprite drawn without its transparent margins keeps two texels to spare, and is left alone
/// where it would save little.</summary>
public class TransparentMarginsTests
{
    [Theory]
    // drawn pixels x0, y0, x1, y1 (inclusive) of a 100 x 100 sprite, then the part expected (texels), or -1 for none
    [InlineData(30, 20, 69, 79, 28, 18, 72, 82)]
    [InlineData(0, 0, 49, 99, 0, 0, 52, 100)]
    [InlineData(1, 1, 98, 98, -1, -1, -1, -1)]
    [InlineData(-1, -1, -1, -1, -1, -1, -1, -1)]
    public void Finds_the_drawn_part_with_two_texels_to_spare(int x0, int y0, int x1, int y1, int u0, int v0, int u1, int v1)
    {
        byte Alpha(int x, int y) => x >= x0 && x <= x1 && y >= y0 && y <= y1 ? (byte)1 : (byte)0;
        var part = TransparentMargins.Find(100, 100, Alpha);
        if (u0 < 0) Assert.Null(part);
        else Assert.Equal((u0 / 100f, v0 / 100f, u1 / 100f, v1 / 100f), part);
    }
}
