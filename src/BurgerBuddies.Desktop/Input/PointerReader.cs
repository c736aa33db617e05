using System.Numerics;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Input;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The mouse or a finger as the game's pointer, in the picture's pixels; Escape as the back key.
/// Raylib is read here only; what the readings mean is <see cref="PointerTracker"/>'s.</summary>
public sealed class PointerReader
{
    private const int MaxTouches = 10;
    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouches];
    private PointerState _state;

    /// <param name="pixelsPerUnit">Framebuffer pixels per window unit (2 on a 2x display): raylib reports the mouse
    /// in window units, touches and the letterbox are in framebuffer pixels.</param>
    public void Read(InputState input, Letterbox box, Vector2 pixelsPerUnit, PointerMode mode)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++) _touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        var mouse = new PointerSample(Raylib.GetMousePosition() * pixelsPerUnit, Raylib.IsMouseButtonDown(MouseButton.Left));
        _state = PointerTracker.Next(_state, mouse, _touches.AsSpan(0, count), mode);
        Apply(input, box, _state);
        input.SetKey(Key.Escape, Raylib.IsKeyDown(KeyboardKey.Escape));
    }

    /// <summary>Framebuffer pixels per window unit, from raylib's render and screen sizes (a minimized window reads 1).</summary>
    public static Vector2 PixelsPerUnit(int renderWidth, int renderHeight, int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 || renderWidth <= 0 || renderHeight <= 0
            ? Vector2.One
            : new(renderWidth / (float)screenWidth, renderHeight / (float)screenHeight);

    /// <summary>Hands the pointer to the game through the letterbox, as every frame does.</summary>
    public static void Apply(InputState input, Letterbox box, PointerState state) =>
        input.SetPointer(box.PointerInPicture(state.Position), state.Held);
}
