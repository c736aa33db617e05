using System.Numerics;
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Game.Shell;

/// <summary>Follows the pointer while dragged, keeping the spot where it was picked up under the finger;
/// grows a little while held so a child sees it is "in hand". For the demo screen.</summary>
public sealed class DemoDraggable : Behaviour, IDragHandler
{
    public float liftScale = 1.08f;

    private Vector2 _grab;
    private Vector3 _restScale = Vector3.One;

    public void OnBeginDrag(PointerData pointer)
    {
        var p = Owner.Position;
        _grab = new Vector2(p.X, p.Y) - pointer.World;
        _restScale = Owner.LocalScale;
        Owner.LocalScale = _restScale * liftScale;
    }

    public void OnDrag(PointerData pointer) =>
        Owner.Position = new Vector3(pointer.World + _grab, Owner.Position.Z);

    public void OnEndDrag(PointerData pointer) => Owner.LocalScale = _restScale;
}
