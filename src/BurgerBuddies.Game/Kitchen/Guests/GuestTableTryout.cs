using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Kitchen.Guests;

/// <summary>A button of the guests' own screen that serves a fixed burger, or just what is ordered.</summary>
public sealed class GuestTableTryout : Behaviour
{
    public GuestTable? table;
    [OneOf(KitchenNames.FoodList)] public string[] burger = [];
    /// <summary>Serve what the guest ordered (the fixed burger when nothing is ordered).</summary>
    public bool asOrdered;

    public void serve()
    {
        var to = this.Assigned(table);
        SoundManager.Required.PlayClickSound();
        to.Serve(new KitchenBurger(asOrdered && to.Order is { } order ? [.. order] : burger));
    }
}
