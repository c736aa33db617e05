namespace BurgerBuddies.Desktop.Art;

/// <summary>Decides the scale a sprite is rasterized at. Never below the window's scale unless it stays shown much smaller
/// (then at the size shown: a sharper picture than a scaled-down one, and no mipmaps, whose first build stalls a frame),
/// up to <see cref="MaxEnlarge"/> times it for sprites shown enlarged; only a change beyond <see cref="Tolerance"/>
/// re-rasterizes, so a bouncing sprite or a small resize does not rasterize every frame.</summary>
public static class RasterScalePolicy
{
    public const float Tolerance = 1.15f;
    public const float MaxEnlarge = 2f;
    /// <summary>A small sprite is rasterized down to this share of the window's scale, no smaller.</summary>
    public const float SmallestShare = 0.1f;

    /// <param name="current">Scale of the texture there is now (0: none).</param>
    /// <param name="currentWindow">Window scale when that texture was made.</param>
    /// <param name="shown">On-screen pixels per native unit this frame.</param>
    /// <param name="window">Picture height / 768 this frame.</param>
    /// <param name="small">It has stayed shown well below the window's scale: rasterized at the size shown.</param>
    /// <returns>The scale to rasterize at, or null to keep the current texture.</returns>
    public static float? Decide(float current, float currentWindow, float shown, float window, bool small = false)
    {
        var target = window * Math.Clamp(shown / window, small ? SmallestShare : 1f, MaxEnlarge);
        if (current <= 0) return target;
        var windowChanged = window > currentWindow * Tolerance || window * Tolerance < currentWindow;
        if (windowChanged) return target;
        // A small one is made again at the size shown once that is half its raster size or less.
        if (small && target * 2 <= current) return target;
        return target > current * Tolerance ? target : null;
    }
}
