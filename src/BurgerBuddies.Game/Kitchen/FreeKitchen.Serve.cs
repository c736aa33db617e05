using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Kitchen;

// Serving the closed burger, and each frame's serve button and guide route.
public sealed partial class FreeKitchen
{
    /// <summary>Seconds the first served burger is watched reaching its guest before the autoplay's end.</summary>
    public const double ServedWatch = 3;

    // When a world's kitchen first served, kept per world so the autoplay's per-frame end test is a lookup, not a search.
    private static readonly ConditionalWeakTable<World, StrongBox<double>> FirstServedIn = new();

    /// <summary>Whether a burger has been served in the kitchen shown and seen reaching its guest (the autoplay's end).</summary>
    public static bool AnyServed(World world) =>
        FirstServedIn.TryGetValue(world, out var at) && world.Clock.Time - at.Value >= ServedWatch;

    /// <summary>A closed burger can always be served: one served while the guest still eats waits for the next guest
    /// (the table keeps every burger), so the button never ignores a press.</summary>
    public bool CanServe => Stack.Closed;

    /// <summary>The serve button's press: the closed burger goes to the guest, and a new bun waits on the plate.</summary>
    public void serve()
    {
        if (!CanServe)
        {
            SoundManager.Required.Play(SoundEffect.notyet);
            return;
        }
        var burger = new KitchenBurger(Stack.Foods);
        var to = this.Assigned(servedTo).Position;
        foreach (var layer in Stack.TakeAll())
        {
            layer.Require<Image>().HitTarget = false;
            layer.Require<KitchenLayer>().Enabled = false;
            var offset = layer.Position - Stack.gameObject.Position;
            World.Tweens.MoveTo(layer, to.X + offset.X, to.Y + offset.Y, 0.5f, EaseType.easeInOutQuad);
            World.Tweens.Timer(layer, 0.55f, () => Destroy(layer));
        }
        SoundManager.Required.Play(SoundEffect.amazing);
        Served++;
        FirstServedIn.TryAdd(World, new StrongBox<double>(World.Clock.Time));
        Guests?.Serve(burger);
        Invoke(NewBun, 0.7f);
    }

    protected override void Update()
    {
        if (serveButton is { } button)
        {
            button.SetActive(Stack.Closed);
            button.Require<Button>().Enabled = CanServe;
        }
        Route();
    }

    /// <summary>The guide's route: an order's next layer whenever a guest shows one, else (once the child has waited,
    /// or at once in keyboard play) how to start.</summary>
    private void Route()
    {
        // A few times a second is plenty for a hand that glides for over a second.
        if (guide is null || World.Clock.Frame % RouteEvery != 0) return;
        // A child on keys alone goes where the guide shows (the highlight follows it), so it need not wait for it.
        var waited = guide.IdleSeconds >= GuideHand.PulseAfter || (World.Keyboard.Active && !World.Keyboard.SwitchMode);
        var (tool, target) = KitchenGuide.Next(this, Guests?.Order, waited);
        if (tool == _routeTool && target == _routeTarget) return;
        (_routeTool, _routeTarget) = (tool, target);
        guide.tools = tool is null || target is null ? [] : [tool];
        guide.areas = tool is null || target is null ? [] : [target];
    }
}
