using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Tests.Art;

public class RasterScalePolicyTests
{
    [Theory]
    [InlineData(0, 0, 0.5f, 1, 1f)]        // first use: never below the window's scale
    [InlineData(0, 0, 1.6f, 1, 1.6f)]      // shown enlarged: rasterize that big
    [InlineData(0, 0, 9f, 1, 2f)]          // but not beyond twice the window scale
    [InlineData(1, 1, 1.1f, 1, null)]      // a small bounce keeps the texture
    [InlineData(1, 1, 1.3f, 1, 1.3f)]      // growing past the tolerance re-rasterizes
    [InlineData(1.3f, 1, 1f, 1, null)]     // shrinking back keeps the bigger texture
    [InlineData(1, 1, 1.25f, 1.25f, 1.25f)] // the window grew past the tolerance
    [InlineData(1.25f, 1.25f, 0.6f, 0.6f, 0.6f)] // the window shrank past it
    [InlineData(1, 1, 1.1f, 1.1f, null)]   // a small resize keeps it
    public void Re_rasterizes_only_beyond_the_tolerance(float current, float currentWindow, float shown, float window, float? expected) =>
        Check(RasterScalePolicy.Decide(current, currentWindow, shown, window), expected);

    /// <summary>A sprite that stayed shown much smaller than the window's scale: rasterized at the size shown.</summary>
    [Theory]
    [InlineData(1, 1, 0.3f, 1, 0.3f)]      // shrunk to the size shown
    [InlineData(0.3f, 1, 0.32f, 1, null)]  // then kept through a small bounce
    [InlineData(0.3f, 1, 0.5f, 1, 0.5f)]   // and made again when it grows past the tolerance
    [InlineData(1, 1, 0.01f, 1, 0.1f)]     // never below a tenth of the window's scale
    public void A_sprite_that_stays_small_is_rasterized_at_the_size_shown(float current, float currentWindow, float shown, float window, float? expected) =>
        Check(RasterScalePolicy.Decide(current, currentWindow, shown, window, small: true), expected);

    private static void Check(float? decided, float? expected)
    {
        if (expected is null) Assert.Null(decided);
        else Assert.Equal(expected.Value, decided!.Value, 3);
    }

    [Theory]
    [InlineData(1f, 1f, 2f)]
    [InlineData(2f, 2f, 4f)]   // a 2x display: twice the pixels, so twice the raster
    [InlineData(1.5f, 1.5f, 3f)]
    public void A_scaled_display_rasterizes_for_its_real_pixels(float displayScale, float atNative, float enlarged)
    {
        // A 1024 x 768 window: raylib's framebuffer has the display's pixels, and the letterbox is laid out in them.
        var box = Letterbox.Fit((int)(1024 * displayScale), (int)(768 * displayScale));
        Assert.Equal(atNative, RasterScalePolicy.Decide(0, 0, shown: box.Scale, box.Scale)!.Value, 3);
        Assert.Equal(enlarged, RasterScalePolicy.Decide(0, 0, shown: box.Scale * 3, box.Scale)!.Value, 3);
    }
}
