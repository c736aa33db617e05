using System.Numerics;
using BurgerBuddies.Desktop.Rendering;

namespace BurgerBuddies.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    // Every letter half the size wide, as a face's widths grow with the size.
    private static float Measure(string text, float size) => text.Length * size * 0.5f;

    [Theory]
    [InlineData("Hello", 0f, 0f, 0f, 20f, 1)]          // no box: never shrinks
    [InlineData("Hello", 0f, 60f, 30f, 20f, 1)]        // 50 wide, 23 high: fits as it is
    [InlineData("Hello there", 0f, 55f, 30f, 10f, 1)]   // 110 wide: half the size
    [InlineData("one two three four", 90f, 90f, 50f, 14.5f, 2)] // three lines at 20, too high; smaller, two lines fit
    public void Text_shrinks_only_as_far_as_its_box_needs(string text, float wrap, float boxWidth, float boxHeight, float expectedSize, int expectedLines)
    {
        var layout = new TextLayout();

        layout.Rebuild(text, 20, wrap, 0, Measure, new Vector2(boxWidth, boxHeight));

        Assert.Equal(expectedSize, layout.DrawPixels, 0.5f);
        Assert.Equal(expectedLines, layout.Lines.Count);
        if (boxWidth > 0)
        {
            var (width, height) = layout.Extent(layout.DrawPixels, outlined: false);
            Assert.True(width <= boxWidth + 0.01f && height <= boxHeight + 0.01f, $"{width} x {height}");
        }
    }
}
