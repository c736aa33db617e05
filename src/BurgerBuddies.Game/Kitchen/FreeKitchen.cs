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
            o.Position = new Vector3(at.X, Board.Position.Y, 0);
        }
        else if (Over(this.Assigned(shelves), at) && OnShelves.FirstOrDefault(s => s.Food == food) is { } place)
        {
            // Put back on the shelves: it goes home to its own place, where a fresh one already waits.
            item.FlyHomeAndGo(place.gameObject.Position);
            return;
        }
        else if (at.Y > this.Assigned(counter).Position.Y)
        {
            var down = this.Assigned(counter).Position.Y;
            World.Tweens.MoveTo(o, at.X, down, 0.25f, EaseType.easeInCubic);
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

    /// <summary>The oldest foods lying about go back to their shelves once too many lie there: a slice or a cooked
    /// food flies to the shelf place of the food it was made of. One with no shelf place stays (nothing just vanishes).</summary>
    private void Tidy()
    {
        var loose = Loose.Where(i => !i.Carried && !Stove.Holds(i) && !i.GoingHome).ToList();
        var over = loose.Count - looseLimit;
        foreach (var item in loose)
        {
            if (over <= 0) return;
            if (ShelfPlace(item.Food) is not { } place) continue;
            item.FlyHomeAndGo(place.gameObject.Position);
            over--;
        }
    }

    /// <summary>The shelf food <paramref name="food"/> is, or is cut or cooked from.</summary>
    private KitchenItem? ShelfPlace(KitchenFood food)
    {
        KitchenFood? f = food;
        for (var hops = 0; f is not null && hops < 4; hops++)
        {
            if (OnShelves.FirstOrDefault(s => s.Food == f) is { } place) return place;
            f = Foods.FirstOrDefault(w => w.cutsInto == f || w.cooksInto == f);
        }
        return null;
    }

    /// <summary>A slice the knife cut off <paramref name="whole"/>: laid from the board's far end towards it, each a
    /// little over the one before, leaving the middle of every slice free to pick it up by. A spot where a food already
    /// lies is passed over, so the slices of an earlier food stay in sight.</summary>
    public void LaySlice(KitchenItem whole, KitchenFood slice, int index)
    {
        var w = whole.gameObject;
        var k = World.Camera.WorldPerCanvasUnit;
        var step = (slice.size.X / 2 + 4) * k;
        var far = BoardEdge() - (slice.size.X / 2 + 8) * k;
        var nearest = w.Position.X + (whole.Food.size.X / 2 + slice.size.X / 2) * k;
        var lying = Loose.Where(i => i != whole && !i.Carried && !i.GoingHome && Over(Board, Flat(i.gameObject.Position)))
            .Select(i => (X: i.gameObject.Position.X, Apart: 0.9f * (MathF.Max(i.Food.size.X, slice.size.X) / 2 + 4) * k)).ToList();
        var x = MathF.Max(far - index * step, nearest);
        for (var spot = far; spot >= nearest; spot -= step)
            if (lying.All(l => MathF.Abs(l.X - spot) >= l.Apart))
            {
                x = spot;
                break;
            }
        var o = Spawn(slice, new Vector3(x, w.Position.Y - 4 * k, 0));
        o.LocalEulerAngles = new Vector3(0, 0, -8 + 5 * index);
    }

    private const int FanSpots = 5;

    /// <summary>A food set down at a mark: the first spot of the fan from it where no other food lies.</summary>
    private Vector3 SetDown(KitchenItem item, SceneObject mark, Vector2 fan)
    {
        var k = World.Camera.WorldPerCanvasUnit;
        var from = Flat(mark.Position);
        var lying = Loose.Where(i => i != item && !i.Carried && !i.GoingHome).Select(i => Flat(i.gameObject.Position)).ToList();
        for (var n = 0; n < FanSpots; n++)
        {
            var spot = from + n * fan * k;
            if (lying.All(l => Vector2.Distance(l, spot) > fan.Length() * k / 2)) return new Vector3(spot, 0);
        }
        return new Vector3(from + lying.Count % FanSpots * fan * k, 0);
    }

    /// <summary>The nearest place to <paramref name="at"/> where all of the food shows in the picture.</summary>
    private Vector2 InView(KitchenFood food, Vector2 at)
    {
        var cam = World.Camera;
        var half = (food.size / 2 + new Vector2(6)) * cam.WorldPerCanvasUnit;
        var room = new Vector2(MathF.Max(0, cam.HalfWidth - half.X), MathF.Max(0, cam.HalfHeight - half.Y));
        var c = cam.Center;
        return Vector2.Clamp(at, c - room, c + room);
    }

    private float BoardEdge()
    {
        var box = Board.Require<BoxCollider>();
        return box.WorldCentre.X + MathF.Abs(box.Size.X * Board.WorldScale.X) / 2;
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

    /// <summary>Whether the food lying at <paramref name="at"/> would cover much of the zone's collider.</summary>
    private bool Covers(KitchenFood food, Vector2 at, SceneObject zone)
    {
        if (zone.GetComponent<BoxCollider>() is not { Enabled: true } box) return false;
        var s = zone.WorldScale;
        var half = new Vector2(MathF.Abs(box.Size.X * s.X), MathF.Abs(box.Size.Y * s.Y)) / 2 + food.size / 4 * World.Camera.WorldPerCanvasUnit;
        var d = at - box.WorldCentre;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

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
