using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>A layer of the burger on the plate. Dragged, it comes off the burger (the ones above come down) and is a
/// food in the hand again: let go over the burger it goes back on top, anywhere else it is left there as a food. A
/// layer of a closed burger carries the whole burger (<see cref="FreeKitchen.PickUp"/>).</summary>
public sealed class KitchenLayer : Behaviour, IDragHandler
{
    public KitchenFood? food;

    public KitchenFood Food => this.Assigned(food);

    /// <summary>The press was heard already: the plate under the burger answers every touch of it.</summary>
    public void OnBeginDrag(PointerData pointer) => FreeKitchen.Of(gameObject).PickUp(this);

    public void OnDrag(PointerData pointer) => FreeKitchen.Of(gameObject).Carry(this);

    public void OnEndDrag(PointerData pointer) => FreeKitchen.Of(gameObject).LetGo(this);
}
