using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A soft pop when a tool or a piece of food is picked up, so a child hears that the grab took. Silent while
/// the item cannot be moved yet (its drag behaviour still off: a leaf not loosened).</summary>
public sealed class PickUpSound : Behaviour, IDragHandler
{
    public SoundEffect sound = SoundEffect.itemclick;

    public void OnBeginDrag(PointerData pointer)
    {
        if (gameObject.GetComponent<ApplicatorListener_burger>() is not { IsActiveAndEnabled: true }) return;
        SoundManager.Required.Play(sound);
    }

    public void OnDrag(PointerData pointer) { }

    public void OnEndDrag(PointerData pointer) { }
}
