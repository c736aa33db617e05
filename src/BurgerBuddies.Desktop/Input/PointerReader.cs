using System.Numerics;
using BurgerBuddies.Desktop.Input.Platform;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Input;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The mouse or a finger as the game's pointer, in the picture's pixels.
/// Raylib is read here only; what the readings mean is <see cref="PointerTracker"/>'s.</summary>
public sealed class PointerReader
{
    private const int MaxTouches = 10;
    private readonly QuickClicks _quick = new();
    private readonly List<bool> _edges = [];
    private IButtonListener? _listener;
    private bool _listenerTried;
    private long _frame;
    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouches];
    private PointerState _state;

    /// <summary>Once the window is open: the mouse in the cursor's own coordinates. raylib would scale it by the
    /// display's scale at start, which goes wrong once full screen changes its idea of the window's size.</summary>
    public static void UseCursorCoordinates() => Raylib.SetMouseScale(1, 1);

    public void Read(InputState input, Letterbox box, PointerMode mode)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++) _touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        var perPoint = CursorToPixels(OperatingSystem.IsMacOS(), Raylib.GetWindowScaleDPI());
        var mouse = new PointerSample(Raylib.GetMousePosition() * perPoint, MouseDown());
        _state = PointerTracker.Next(_state, mouse, _touches.AsSpan(0, count), mode);
        Apply(input, box, _state);
    }

    /// <summary>raylib's button, with the quick clicks it missed given back from the platform's own listener.</summary>
    private bool MouseDown()
    {
        if (!_listenerTried)
        {
            _listenerTried = true;
            _listener = OperatingSystem.IsWindows() ? WindowsMouseHook.TryInstall(WindowHandle()) : X11RawButtons.TryOpen();
        }
        _edges.Clear();
        _listener?.Drain(_edges, new WindowArea(Raylib.GetWindowPosition(), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Raylib.IsCursorOnScreen()));
        return _quick.Next(++_frame, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsMouseButtonPressed(MouseButton.Left),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_edges));
    }

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    /// <summary>Framebuffer pixels per cursor unit: the cursor is in pixels on X11 and Windows (like the touches and
    /// the letterbox), in points on macOS, where a scaled display has more pixels than points.</summary>
    public static Vector2 CursorToPixels(bool cursorInPoints, Vector2 displayScale) =>
        cursorInPoints && displayScale.X > 0 && displayScale.Y > 0 ? displayScale : Vector2.One;

    /// <summary>Hands the pointer to the game through the letterbox, as every frame does.</summary>
    public static void Apply(InputState input, Letterbox box, PointerState state) =>
        input.SetPointer(box.PointerInPicture(state.Position), state.Held,
            state.PressedAt is { } at ? box.PointerInPicture(at) : null);
}
