using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Kitchen;

// Keyboard and switch play: a carried thing is offered only the places it can go, so Space never puts it where it
// is turned away (the stove's knob, a full pan, a closed burger); a closed burger is one thing to pick up, not one a layer.
public sealed partial class FreeKitchen : IKeyRoute
{
    public bool Offers(SceneObject thing, SceneObject? carried)
    {
        if (carried is null)
            return thing.GetComponent<KitchenLayer>() is not { } layer || !Stack.Closed || layer == Stack.Layers[^1];
        if (carried == knife) return thing == board;
        if (carried.GetComponent<KitchenLayer>() is { } held)
            return BurgerCarried ? thing == guestPlace || thing == Stack.Top : Goes(held.Food, thing);
        return carried.GetComponent<KitchenItem>() is not { } item || Goes(item.Food, thing);
    }

    /// <summary>Where a food let go is taken as it is: on the burger when it fits, in the pan when it cooks and there is
    /// room, on the board (no bottle), home on the shelves when it has a place there (a bottle always).</summary>
    private bool Goes(KitchenFood food, SceneObject place)
    {
        if (place == Stack.Top) return Stack.Takes(food);
        if (place == Stove.Pan) return food.cooksInto is not null && Stove.HasRoom;
        if (place == board) return !food.sauce;
        if (place == shelves) return food.sauce || OnShelves.Any(s => s.Food == food);
        return false;
    }
}
