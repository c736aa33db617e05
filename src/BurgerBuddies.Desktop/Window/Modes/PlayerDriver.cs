using BurgerBuddies.Desktop.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>A player's game: the mouse (or touch only, on a touch screen) and the keys; it never ends by itself.</summary>
public sealed class PlayerDriver(World world, RaylibDisplay display, KeyPresses presses) : IFrameDriver
{
    private readonly PointerReader _pointer = new();
    private readonly KeyReader _keys = new(presses);

    public int? Tick(Letterbox box)
    {
        _pointer.Read(world.Input, box, display.TouchScreen ? PointerMode.TouchOnly : PointerMode.MouseAndTouch);
        _keys.Read(world.Input);
        return null;
    }
}
