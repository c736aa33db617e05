using System.Numerics;
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Game.Shell;

/// <summary>Sits under the finger while dragged, and grows a little while held so a child sees it is "in hand".
/// For the demo screen.</summary>
public sealed class DemoDraggable : Behaviour, IDragHandler
{
    public float liftScale = 1.08f;

    private Vector3 _restScale = Vector3.One;

    public void OnBeginDrag(PointerData pointer)
    {
        _restScale = Owner.LocalScale;
        Owner.LocalScale = _restScale * liftScale;
        Follow(pointer);
    }

    public void OnDrag(PointerData pointer) => Follow(pointer);

    public void OnEndDrag(PointerData pointer)
    {
        Follow(pointer);
        Owner.LocalScale = _restScale;
    }

    private void Follow(PointerData pointer) => Owner.Position = new Vector3(pointer.World, Owner.Position.Z);
}
