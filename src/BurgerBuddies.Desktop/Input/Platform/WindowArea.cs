using System.Numerics;

namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>The game's window on the screen (its inside, in screen coordinates) and whether the pointer has entered it.
/// A window that opens under a resting pointer hears of no entry: the rectangle still tells.</summary>
public readonly record struct WindowArea(Vector2 Position, Vector2 Size, bool PointerEntered)
{
    public bool Contains(Vector2 screen) =>
        screen.X >= Position.X && screen.Y >= Position.Y && screen.X < Position.X + Size.X && screen.Y < Position.Y + Size.Y;
}
