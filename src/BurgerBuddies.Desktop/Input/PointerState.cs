using System.Numerics;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The game's one pointer, in window pixels, and which source holds it.</summary>
/// <param name="TouchId">The finger that holds the pointer, or null when none does.</param>
/// <param name="WaitingForLift">The finger that held it has lifted while others stay down: they are ignored until all lift.</param>
/// <param name="Hovering">The mouse is over the window with its button up: its position is where a press would go down.</param>
/// <param name="PressedAt">On the frame the mouse button went down: where the mouse rested before it (see <see cref="PointerTracker"/>).</param>
public readonly record struct PointerState(Vector2 Position, bool Held, int? TouchId = null, bool WaitingForLift = false,
    bool Hovering = false, Vector2? PressedAt = null)
{
    public bool HeldByMouse => Held && TouchId is null;
}
