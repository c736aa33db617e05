using System.Numerics;

namespace BurgerBuddies.Desktop.Input;

/// <summary>Turns this frame's mouse and touch points into the game's single pointer. The first finger down holds
/// it until it lifts; other fingers never move it (a palm or a second hand is not a jump); while the mouse drags,
/// touches wait, and while a finger drags, the mouse waits.</summary>
public static class PointerTracker
{
    public static PointerState Next(PointerState previous, PointerSample mouse, ReadOnlySpan<TouchPoint> touches, PointerMode mode)
    {
        if (touches.IsEmpty)
        {
            // A finger that lifts lets go where it last was; the mouse may take over from the next frame on.
            if (previous.TouchId is not null || previous.WaitingForLift) return new(previous.Position, false);
            return FromMouse(previous, mouse, mode);
        }
        if (previous.TouchId is { } id)
        {
            foreach (var touch in touches)
                if (touch.Id == id) return new(touch.Position, true, id);
            return new(previous.Position, false, null, WaitingForLift: true);
        }
        if (previous.WaitingForLift) return previous with { Held = false };
        if (previous.HeldByMouse) return FromMouse(previous, mouse, mode);
        return new(touches[0].Position, true, touches[0].Id);
    }

    private static PointerState FromMouse(PointerState previous, PointerSample mouse, PointerMode mode)
    {
        // A touch screen's system pointer only moves the game's pointer while pressed: a finger has no hover.
        if (mode == PointerMode.TouchOnly && !mouse.MouseDown) return new(previous.Position, false);
        // The button is read once a frame: a press followed at once by a quick move (a flick) shows only where the move
        // ended. It went down where the mouse rested the frame before.
        var pressedAt = mouse.MouseDown && previous.Hovering ? previous.Position : (Vector2?)null;
        return new(mouse.Mouse, mouse.MouseDown, Hovering: !mouse.MouseDown && mode != PointerMode.TouchOnly, PressedAt: pressedAt);
    }
}
