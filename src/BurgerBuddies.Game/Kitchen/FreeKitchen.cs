using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>The free kitchen: no steps and no end. Foods come off the shelves (which never run out), the knife cuts
/// what lies on the board, the pan cooks on a lit stove, and anything that goes on a burger is stacked on the plate;
/// the closed burger is served to whoever sits at the guest table (<see cref="IGuestTable"/>).</summary>
public sealed partial class FreeKitchen : Behaviour
{
    /// <summary>The foods table (content/kitchen/foods.yaml, included hidden): one <see cref="KitchenFood"/> per row.</summary>
    public SceneObject? foods;
    public SceneObject? shelves;
    /// <summary>Where foods taken off the shelves lie, drawn over the shelves, board and pan.</summary>
    public SceneObject? table;
    public BurgerPlate? stack;
    /// <summary>Foods let go over it lie on the board; whole ones there are cut by the knife.</summary>
    public SceneObject? board;
    public KitchenStove? stove;
    public SceneObject? knife;
    public SceneObject? serveButton;
    /// <summary>Where a food the burger cannot take is put down, beside the plate.</summary>
    public SceneObject? beside;
    /// <summary>Where a food the pan cannot take is set down.</summary>
    public SceneObject? besideStove;
    /// <summary>The step (canvas units) from one food set down beside the plate, or the stove, to the next.</summary>
    public Vector2 besideFan = new(44, 0), besideStoveFan = new(-44, 0);
    /// <summary>The guest's name on the counter: drawn over the foods lying about, so a food let go there hides no name.</summary>
    public TextLabel? nameTag;
    /// <summary>The counter's top: a food let go in the air above it comes down onto it.</summary>
    public SceneObject? counter;
    /// <summary>Where the burger goes when it is served (the guest's place).</summary>
    public SceneObject? servedTo;
    public KitchenFood? bottomBun;
    public GuideHand? guide;
    /// <summary>Foods lying about at most; past it the oldest goes back to its shelf, so the table never fills up.</summary>
    public int looseLimit = 12;
    /// <summary>The little tune the kitchen opens with, as every stage does.</summary>
    public SoundEffect tune = SoundEffect.burgerTune;

    private readonly Dictionary<KitchenItem, (SceneObject Parent, Vector3 Place)> _homes = [];
    private readonly Dictionary<KitchenLayer, int> _liftedFrom = [];
    private const int RouteEvery = 6;
    private SceneObject? _routeTool, _routeTarget;

    /// <summary>Who eats the burgers; found in the screen when not given.</summary>
    public IGuestTable? Guests { get; set; }

    /// <summary>Burgers handed to the guests since the kitchen opened.</summary>
    public int Served { get; private set; }

    public BurgerPlate Stack => this.Assigned(stack);
    public KitchenStove Stove => this.Assigned(stove);
    public SceneObject Board => this.Assigned(board);
    public SceneObject Table => this.Assigned(table);

    /// <summary>The kitchen an object of its screen belongs to.</summary>
    public static FreeKitchen Of(SceneObject o)
    {
        for (var up = o; up is not null; up = up.Parent)
            if (up.GetComponent<FreeKitchen>() is { } kitchen) return kitchen;
        throw new InvalidOperationException($"'{o.Path}' is not in the free kitchen");
    }

    protected override void Start()
    {
        Guests ??= World.FindObjectOfType<IGuestTable>();
        // Last in the kitchen, so after the table's foods; it stays where it is on the screen.
        nameTag?.Owner.SetParent(gameObject);
        SoundManager.Required.Play(tune);
        NewBun();
    }

    private void NewBun()
    {
        if (bottomBun is { } bun && Stack.Layers.Count == 0) Stack.TryAdd(bun, quiet: true);
    }

    public IEnumerable<KitchenFood> Foods => this.Assigned(foods).Children.Select(c => c.Require<KitchenFood>());

    public IEnumerable<KitchenItem> Loose => Table.Children.Select(c => c.GetComponent<KitchenItem>()).Where(i => i is not null && !i.gameObject.PendingDestroy)!;

    public IEnumerable<KitchenItem> OnShelves => Below(this.Assigned(shelves));

    private static IEnumerable<KitchenItem> Below(SceneObject o)
    {
        foreach (var c in o.Children)
        {
            if (c.GetComponent<KitchenItem>() is { onShelf: true } item && !c.PendingDestroy) yield return item;
            foreach (var i in Below(c)) yield return i;
        }
    }

    /// <summary>A food picked up: a shelf keeps a fresh one in its place (a sauce bottle goes back itself), the pan
    /// lets it go, and it is carried over everything else.</summary>
    public void Lift(KitchenItem item)
    {
        var o = item.gameObject;
        if (item.onShelf && o.Parent is { } shelf)
        {
            if (item.Food.sauce) _homes[item] = (shelf, o.LocalPosition);
            else Refill(item, shelf);
        }
        item.onShelf = false;
        Stove.Take(item);
        o.Tag = "Untagged";
        o.SetParent(Table);
    }

    private void Refill(KitchenItem taken, SceneObject shelf)
    {
        var fresh = new SceneObject(taken.gameObject.Name);
        fresh.SetParent(shelf, keepWorldPlace: false);
        fresh.LocalPosition = taken.gameObject.LocalPosition;
        fresh.AddComponent(new KitchenItem { food = taken.Food, onShelf = true });
        fresh.LocalScale = new Vector3(0.2f, 0.2f, 1);
        World.Tweens.ScaleTo(fresh, Vector3.One, 0.35f, EaseType.easeOutBack);
    }

    /// <summary>Where a food let go in reach lands: on the burger if it goes on one and fits, in the pan if it cooks,
    /// on the board (the knife cuts a whole one there), else on the table where it was let go.</summary>
    public void Drop(KitchenItem item)
    {
        var o = item.gameObject;
        var at = Flat(o.Position);
        var food = item.Food;
        if (food.sauce)
        {
            if (Over(Stack.gameObject, at) && !item.Squeezed) SqueezeOn(item);
            o.LocalEulerAngles = Vector3.Zero;
            SauceHome(item);
            return;
        }
        if (Over(Stack.gameObject, at))
        {
            if (Stack.TryAdd(food))
            {
                Destroy(o);
                return;
            }
            SoundManager.Required.Play(SoundEffect.notyet);
            o.Position = SetDown(item, this.Assigned(beside), besideFan);
            return;
        }
        if (Over(Stove.Pan, at))
        {
            if (food.cooksInto is not null && Stove.Put(item)) return;
            // Nothing to cook there, or the pan is full: it is set down beside the stove.
            SoundManager.Required.Play(SoundEffect.notyet);
            o.Position = SetDown(item, this.Assigned(besideStove), besideStoveFan);
            Tidy();
            return;
        }
        if (Covers(food, at, Stove.Knob))
        {
            // Never over the knob: it would hide it and take its presses.
            o.Position = SetDown(item, this.Assigned(besideStove), besideStoveFan);
            Tidy();
            return;
        }
        if (Over(Board, at))
        {
            if (food.cutsInto is not null && item.CutsLeft > 0) o.Tag = ICuttable.Tag;
            o.Position = new Vector3(FreeOnBoard(item, at.X), Board.Position.Y, 0);
        }
        else if (Over(this.Assigned(shelves), at) && OnShelves.FirstOrDefault(s => s.Food == food) is { } place)
        {
            // Put back on the shelves: it goes home to its own place, where a fresh one already waits.
            item.FlyHomeAndGo(place.gameObject.Position);
            return;
        }
        else if (at.Y > this.Assigned(counter).Position.Y)
        {
            var down = new Vector2(at.X, this.Assigned(counter).Position.Y);
            // Not behind the burger: it would grow up over the food, drawn on top as if it were a layer.
            if (Over(Stack.gameObject, down)) down = Flat(SetDown(item, this.Assigned(beside), besideFan));
            World.Tweens.MoveTo(o, down.X, down.Y, 0.25f, EaseType.easeInCubic);
        }
        else if (InView(food, at) is var seen && seen != at)
        {
            // Let go at the picture's edge: it comes up onto the counter, whole, where a child sees it.
            World.Tweens.MoveTo(o, seen.X, seen.Y, 0.2f, EaseType.easeOutQuad);
        }
        Tidy();
    }

    /// <summary>A bottle squeezed over the burger: its squiggle goes on top, once a carry ("not yet" when it cannot).</summary>
    public void SqueezeOn(KitchenItem bottle)
    {
        bottle.Squeezed = true;
        if (!Stack.TryAdd(bottle.Food)) SoundManager.Required.Play(SoundEffect.notyet);
    }

    /// <summary>A sauce bottle goes back to its place on the shelf after every squeeze.</summary>
    public void SauceHome(KitchenItem bottle)
    {
        if (!_homes.Remove(bottle, out var home))
        {
            bottle.gameObject.Position = bottle.DragFrom;
            return;
        }
        bottle.gameObject.SetParent(home.Parent);
        bottle.gameObject.LocalPosition = home.Place;
        bottle.onShelf = true;
    }

    /// <summary>A food of the table's made on the table (a slice, a layer taken off the burger).</summary>
    public SceneObject Spawn(KitchenFood food, Vector3 at)
    {
        var o = new SceneObject(food.Name);
        o.SetParent(Table, keepWorldPlace: false);
        o.AddComponent(new KitchenItem { food = food });
        o.Position = at;
        Tidy();
        return o;
    }

    /// <summary>A layer dragged off the burger: the ones above come down, and it is carried over everything.</summary>
    public void LiftLayer(KitchenLayer layer)
    {
        _liftedFrom[layer] = Stack.Remove(layer);
        layer.gameObject.SetParent(Table);
        layer.gameObject.LocalScale = Vector3.One * Stack.gameObject.WorldScale.X / Table.WorldScale.X;
    }

    /// <summary>A layer let go: over the burger it goes back on top; let go out of reach it goes back in its own place
    /// (or beside the plate when the burger is full); anywhere else it lies there as a food again.</summary>
    public void DropLayer(KitchenLayer layer)
    {
        var o = layer.gameObject;
        var food = layer.Food;
        var at = Flat(o.Position);
        var outOfReach = Reach.OutOf(o, World.Camera.ScreenToWorld(World.Input.PointerPosition));
        var from = _liftedFrom.Remove(layer, out var was) ? was : -1;
        Destroy(o);
        if (outOfReach && from >= 0 && Stack.TryPutBack(food, from)) return;
        if ((outOfReach || Over(Stack.gameObject, at)) && Stack.TryAdd(food)) return;
        var item = Spawn(food, outOfReach || Over(Stack.gameObject, at) ? this.Assigned(beside).Position : new Vector3(at, 0));
        if (!outOfReach) Drop(item.Require<KitchenItem>());
    }

    public SceneObject ServeButton => this.Assigned(serveButton);
    public SceneObject Knife => this.Assigned(knife);

    /// <summary>Whether a world point is over an object's collider.</summary>
    public static bool Over(SceneObject zone, Vector2 at)
    {
        if (zone.GetComponent<BoxCollider>() is not { Enabled: true } box) return false;
        var s = zone.WorldScale;
        var half = new Vector2(MathF.Abs(box.Size.X * s.X), MathF.Abs(box.Size.Y * s.Y)) / 2;
        var d = at - box.WorldCentre;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
