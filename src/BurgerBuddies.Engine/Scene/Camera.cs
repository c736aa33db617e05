using System.Numerics;

namespace BurgerBuddies.Engine.Scene;

/// <summary>Orthographic camera: half-height 5 world units over a 4:3 picture of 1024 x 768 canvas units.</summary>
public sealed class Camera
{
    public const float CanvasWidth = 1024, CanvasHeight = 768;

    public float HalfHeight { get; init; } = 5f;
    public float Aspect => CanvasWidth / CanvasHeight;
    public float HalfWidth => HalfHeight * Aspect;
    public Vector2 Center { get; set; }
    /// <summary>The picture's size in screen pixels (the letterboxed area), set by the host.</summary>
    public Vector2 PixelSize { get; set; } = new(CanvasWidth, CanvasHeight);
    public float WorldPerCanvasUnit => 2 * HalfHeight / CanvasHeight;

    /// <summary>Screen pixels (origin bottom-left, y up) to world units.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => new(
        Center.X + (pixel.X / PixelSize.X - 0.5f) * 2 * HalfWidth,
        Center.Y + (pixel.Y / PixelSize.Y - 0.5f) * 2 * HalfHeight);

    public Vector2 WorldToScreen(Vector2 world) => new(
        ((world.X - Center.X) / (2 * HalfWidth) + 0.5f) * PixelSize.X,
        ((world.Y - Center.Y) / (2 * HalfHeight) + 0.5f) * PixelSize.Y);
}
