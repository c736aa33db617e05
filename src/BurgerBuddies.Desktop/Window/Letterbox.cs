using System.Numerics;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Where the 4:3 picture sits in a window of any size, and how window pixels
/// (origin top-left, y down) map to the picture's screen pixels (origin bottom-left, y up).</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float Aspect = 4f / 3f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        // Whole pixels keep sprite edges and the bars crisp.
        var width = MathF.Floor(Math.Min(w, h * Aspect));
        var height = MathF.Floor(Math.Min(h, width / Aspect));
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new Letterbox(MathF.Floor((w - width) / 2), MathF.Floor((h - height) / 2), width, height);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>Framebuffer pixels per canvas unit: the scale the art is rasterized for (2 for a 1024 x 768 window on a 2x display).</summary>
    public float Scale => Height / WindowSettings.Height;

    /// <summary>Window pixels to the picture's pixels (bottom-left origin); points in the bars fall outside 0..size.</summary>
    public Vector2 ToPicture(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>Where the pointer is for the game: in the picture, held at its edge while the mouse is in a bar or
    /// outside the window, so an item dragged there and let go stays on screen where it can be picked up again.</summary>
    public Vector2 PointerInPicture(Vector2 window) => Vector2.Clamp(ToPicture(window), Vector2.Zero, Size);

    /// <summary>Picture pixels (bottom-left origin) back to window pixels.</summary>
    public Vector2 ToWindow(Vector2 picture) => new(picture.X + X, Y + Height - picture.Y);
}
