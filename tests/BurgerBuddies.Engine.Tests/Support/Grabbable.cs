using System.Numerics;
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Tests.Support;

/// <summary>An item that follows the pointer while dragged, keeping where it was grabbed; with
/// <see cref="Lag"/> below 1 it only closes that share of the gap per drag event, as a smoothed item would.
/// The grab is taken at begin-drag, past the drag threshold, unless it <see cref="Snap"/>s to the pointer.
/// <see cref="MaxX"/> keeps it left of a line (local units), as game tools are held inside a rectangle.</summary>
public sealed class Grabbable : Behaviour, IDragHandler
{
    private Vector2 _grab;

    public float Lag { get; init; } = 1;
    public bool Snap { get; init; }
    public float MaxX { get; init; } = float.MaxValue;
    public bool Dragging { get; private set; }

    public void OnBeginDrag(PointerData pointer)
    {
        Dragging = true;
        var p = Owner.Position;
        _grab = Snap ? Vector2.Zero : new Vector2(p.X, p.Y) - pointer.World;
    }

    public void OnDrag(PointerData pointer)
    {
        var p = Owner.Position;
        var next = Vector2.Lerp(new Vector2(p.X, p.Y), pointer.World + _grab, Lag);
        Owner.Position = new Vector3(next, p.Z);
        if (Owner.LocalPosition.X > MaxX) Owner.LocalPosition = Owner.LocalPosition with { X = MaxX };
    }

    public void OnEndDrag(PointerData pointer) => Dragging = false;
}
