/*
 * Checks how a wall or backdrop spanning the letterboxed picture is continued into the bars beside
 * or above and below it. Each test fits the picture into a window, makes a draw item in window
 * pixels and passes both to BarFill.Continue with a two-slot span. The call writes the bar quads
 * into that span and returns how many it wrote, so an item that must not be continued gives 0.
 */
using System.Numerics;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Tests.Rendering;

public class BarFillTests
{
    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right. Mirroring swaps the x values but
    /// not U0 and U1, so the texture's left edge lands on the right.
    /// </summary>
    private static DrawItem Quad(float x0, float y0, float x1, float y1, bool mirrored = false) => new()
    {
        Kind = DrawKind.Quad,
        Sprite = new Sprite("wall", new Vector2(1024, 768)),
        P0 = new(mirrored ? x1 : x0, y0), P1 = new(mirrored ? x1 : x0, y1), P2 = new(mirrored ? x0 : x1, y1), P3 = new(mirrored ? x0 : x1, y0),
        U0 = 0, V0 = 0, U1 = 1, V1 = 1,
        Color = new Color4(1, 1, 1),
    };

    [Fact]
    public void A_wall_across_a_wide_window_goes_on_into_both_side_bars_from_its_edge_columns()
    {
        var box = Letterbox.Fit(1920, 1080); // 1440 x 1080 at x = 240
        Span<DrawItem> bars = new DrawItem[2];
        Assert.Equal(2, BarFill.Continue(Quad(240, 0, 1680, 1080), box, 1920, 1080, bars));
        Assert.Equal((new Vector2(0, 0), new Vector2(240, 1080)), (bars[0].P0, bars[0].P2));
        Assert.Equal((new Vector2(1680, 0), new Vector2(1920, 1080)), (bars[1].P0, bars[1].P2));
        // The texture column under the picture's first and last pixel columns, stretched; rows as in the wall.
        Assert.Equal((0.5f / 1440, 0.5f / 1440), (bars[0].U0, bars[0].U1), new Tolerance());
        Assert.Equal((1 - 0.5f / 1440, 1 - 0.5f / 1440), (bars[1].U0, bars[1].U1), new Tolerance());
        Assert.Equal((0f, 1f), (bars[0].V0, bars[0].V1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backdrop_in_a_tall_window_goes_on_above_and_below_from_its_edge_rows(bool mirrored)
    {
        var box = Letterbox.Fit(800, 900); // 800 x 600 at y = 150
        Span<DrawItem> bars = new DrawItem[2];
        Assert.Equal(2, BarFill.Continue(Quad(0, 150, 800, 750, mirrored), box, 800, 900, bars));
        Assert.Equal((new Vector2(0, 0), new Vector2(800, 150)), (bars[0].P0, bars[0].P2));
        Assert.Equal((new Vector2(0, 750), new Vector2(800, 900)), (bars[1].P0, bars[1].P2));
        // The bar's P0 stays at the left even for a mirrored wall, so its U has to run from 1 to 0
        // to carry on the same columns.
        Assert.Equal(mirrored ? (1f, 0f) : (0f, 1f), (bars[1].U0, bars[1].U1), new Tolerance());
        Assert.Equal((1 - 0.5f / 600, 1 - 0.5f / 600), (bars[1].V0, bars[1].V1), new Tolerance());
        // Only what reaches from edge to edge goes on: a counter along the bottom alone would smear a stripe.
        Assert.Equal(0, BarFill.Continue(Quad(0, 450, 800, 750, mirrored), box, 800, 900, bars));
    }

    [Fact]
    public void Smaller_turned_or_text_items_never_reach_the_bars()
    {
        var box = Letterbox.Fit(1920, 1080);
        Span<DrawItem> bars = new DrawItem[2];
        var turned = Quad(240, 0, 1680, 1080);
        // Shifting one corner leaves the left side slanting, so this is no longer an upright
        // rectangle.
        turned.P0.X += 5;
        Assert.Equal(0, BarFill.Continue(turned, box, 1920, 1080, bars));
        // Starts at x = 300, 60 pixels inside the picture's left edge at 240.
        Assert.Equal(0, BarFill.Continue(Quad(300, 0, 1680, 1080), box, 1920, 1080, bars));
        Assert.Equal(0, BarFill.Continue(new DrawItem { Kind = DrawKind.Text }, box, 1920, 1080, bars));
        // A window of the picture's own shape has no bars to fill.
        Assert.Equal(0, BarFill.Continue(Quad(0, 0, 1024, 768), Letterbox.Fit(1024, 768), 1024, 768, bars));
    }

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The bound must stay far below the half-pixel offsets under test: 0.5 / 1440 is about
        /// 0.00035, which 0.00001 still tells from 0.
        /// </summary>
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;
        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
