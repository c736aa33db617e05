using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A soft pop when a tool or a piece of food is picked up, so a child hears that the grab took; a gentle
/// "not yet" while the item cannot be moved yet (its drag behaviour still off: a leaf not loosened, a patty before
/// the pan is ready), so a grab that does nothing is still answered.</summary>
public sealed class PickUpSound : Behaviour, IDragHandler
{
    public SoundEffect sound = SoundEffect.itemclick;
    public SoundEffect notYet = SoundEffect.notyet;

    public void OnBeginDrag(PointerData pointer) =>
        SoundManager.Required.Play(gameObject.GetComponent<ApplicatorListener_burger>() is { IsActiveAndEnabled: true } ? sound : notYet);

    public void OnDrag(PointerData pointer) { }

    public void OnEndDrag(PointerData pointer) { }
}
