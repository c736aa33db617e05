using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Kitchen;

// Where foods come to rest: the oldest put away, slices laid along the board, foods set down a step apart, kept in
// the picture and off what a child must still see or press.
public sealed partial class FreeKitchen
{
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

    /// <summary>The nearest place along the board to <paramref name="x"/> where the food covers none lying there.</summary>
    private float FreeOnBoard(KitchenItem item, float x)
    {
        var k = World.Camera.WorldPerCanvasUnit;
        var half = item.Food.size.X / 2 * k;
        var lying = Loose.Where(i => i != item && !i.Carried && !i.GoingHome && Over(Board, Flat(i.gameObject.Position)))
            .Select(i => (X: i.gameObject.Position.X, Apart: 0.8f * (i.Food.size.X / 2 * k + half))).ToList();
        var right = BoardEdge() - half;
        var left = 2 * Board.Require<BoxCollider>().WorldCentre.X - BoardEdge() + half;
        for (var n = 0; n < 40; n++)
            foreach (var spot in new[] { x + n * 6 * k, x - n * 6 * k })
                if (spot >= left && spot <= right && lying.All(l => MathF.Abs(l.X - spot) >= l.Apart)) return spot;
        return x;
    }

    private float BoardEdge()
    {
        var box = Board.Require<BoxCollider>();
        return box.WorldCentre.X + MathF.Abs(box.Size.X * Board.WorldScale.X) / 2;
    }

    /// <summary>Whether the food lying at <paramref name="at"/> would cover much of the zone's collider.</summary>
    private bool Covers(KitchenFood food, Vector2 at, SceneObject zone)
    {
        if (zone.GetComponent<BoxCollider>() is not { Enabled: true } box) return false;
        var s = zone.WorldScale;
        var half = new Vector2(MathF.Abs(box.Size.X * s.X), MathF.Abs(box.Size.Y * s.Y)) / 2 + food.size / 4 * World.Camera.WorldPerCanvasUnit;
        var d = at - box.WorldCentre;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }
}
