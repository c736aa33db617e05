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
    /// <summary>Serves by itself once this many seconds have passed and the guest waits (for pictures); 0: only when pressed.</summary>
    public float serveAfter;

    private float _waited;

    protected override void Update()
    {
        if (serveAfter <= 0) return;
        _waited += World.Clock.DeltaTime;
        if (_waited < serveAfter || !this.Assigned(table).Waiting) return;
        serveAfter = 0;
        this.Assigned(table).Serve(Burger());
    }

    public void serve()
    {
        var to = this.Assigned(table);
        SoundManager.Required.PlayClickSound();
        to.Serve(Burger());
    }

    private KitchenBurger Burger() =>
        new(asOrdered && this.Assigned(table).Order is { } order ? [.. order] : burger);
}
