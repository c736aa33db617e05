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
        var from = Stack.LayersParent.Position;
        // A guest still busy with another burger keeps theirs in sight: this one shrinks away as it comes, kept for
        // the next guest, instead of landing on top of theirs.
        var size = Guests?.Waiting == false ? 0 : landScale;
        var flying = Stack.TakeAll();
        foreach (var layer in flying)
        {
            layer.Require<Image>().HitTarget = false;
            layer.Require<KitchenLayer>().Enabled = false;
            var offset = (layer.Position - from) * landScale;
            // Off the plate's stand, so they fly on their own wherever the stand goes.
            layer.SetParent(Table);
            World.Tweens.MoveTo(layer, to.X + offset.X, to.Y + offset.Y, Flight, EaseType.easeInOutQuad);
            World.Tweens.ScaleTo(layer, layer.LocalScale * size, Flight, EaseType.easeInOutQuad);
        }
        // Gone the frame the guest's own copy shows, so the burger is never seen twice.
        _flying.Add((flying, World.Clock.Time + Flight));
        SoundManager.Required.Play(SoundEffect.amazing);
        Served++;
        FirstServedIn.TryAdd(World, new StrongBox<double>(World.Clock.Time));
        Guests?.Serve(burger, Flight);
        Invoke(NewBun, 0.7f);
    }

    protected override void Update()
    {
        Land();
        if (serveButton is { } button)
        {
            button.SetActive(Stack.Closed);
            button.Require<Button>().Enabled = CanServe;
        }
        Route();
    }

    /// <summary>Seconds a served burger flies to the guest's plate.</summary>
    public const float Flight = 0.5f;

    /// <summary>The size the burger lands at against its size on the plate: the guest's plate shows it smaller.</summary>
    public float landScale = 1;

    private readonly List<(IReadOnlyList<SceneObject> Layers, double LandsAt)> _flying = [];

    private void Land()
    {
        for (var i = _flying.Count - 1; i >= 0; i--)
        {
            if (World.Clock.Time < _flying[i].LandsAt) continue;
            foreach (var layer in _flying[i].Layers) Destroy(layer);
            _flying.RemoveAt(i);
        }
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
