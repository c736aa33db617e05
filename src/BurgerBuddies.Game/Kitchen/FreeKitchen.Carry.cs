using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Game.Kitchen;

// The closed burger carried whole: let go on the guest it is served, anywhere else it goes back onto its plate.
public sealed partial class FreeKitchen
{
    /// <summary>The guest's place at the table: the closed burger let go over it is served. Its collider is on only
    /// while the burger is carried, so nothing else takes it for a place.</summary>
    public SceneObject? guestPlace;

    private Vector3 _grabOffset;
    private Tween? _burgerHome;

    /// <summary>The closed burger is in the hand.</summary>
    public bool BurgerCarried { get; private set; }

    /// <summary>A layer picked up: off an open burger it comes off alone; a closed burger comes along whole.</summary>
    public void PickUp(KitchenLayer layer)
    {
        if (!Stack.Closed)
        {
            LiftLayer(layer);
            return;
        }
        var burger = Stack.LayersParent;
        _burgerHome?.Stop();
        _burgerHome = null;
        BurgerCarried = true;
        // Over everything else while carried, as a food in the hand is.
        burger.SetParent(Table);
        _grabOffset = burger.Position - new Vector3(Pointer, 0);
        if (guestPlace?.GetComponent<BoxCollider>() is { } place) place.Enabled = true;
    }

    public void Carry(KitchenLayer layer)
    {
        if (!BurgerCarried)
        {
            layer.gameObject.Position = new Vector3(Pointer, 0);
            return;
        }
        Stack.LayersParent.Position = new Vector3(Pointer, 0) + _grabOffset;
    }

    public void LetGo(KitchenLayer layer)
    {
        if (!BurgerCarried)
        {
            DropLayer(layer);
            return;
        }
        BurgerCarried = false;
        var onGuest = guestPlace is { } guest && Over(guest, Pointer);
        if (guestPlace?.GetComponent<BoxCollider>() is { } place) place.Enabled = false;
        // Served just as the button serves; anywhere else (out of reach too) it goes back whole.
        if (onGuest) serve();
        BurgerHome();
    }

    /// <summary>The burger (or, once served, its empty stand) glides back onto the plate.</summary>
    private void BurgerHome()
    {
        var burger = Stack.LayersParent;
        var home = Stack.gameObject.Position;
        _burgerHome = World.Tweens.MoveTo(burger, home.X, home.Y, 0.25f, EaseType.easeOutQuad);
        _burgerHome.OnComplete(() =>
        {
            if (BurgerCarried) return;
            burger.SetParent(Stack.gameObject);
            burger.LocalPosition = Vector3.Zero;
        });
    }

    private Vector2 Pointer => World.Camera.ScreenToWorld(World.Input.PointerPosition);
}
