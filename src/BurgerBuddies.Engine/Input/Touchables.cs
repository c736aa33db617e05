using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Input;

/// <summary>What a pointer could touch on screen right now, found the way a press finds it: buttons and draggable items
/// a press at their position reaches, and colliders that answer a press. Where a carried item can go: the colliders on
/// screen outside any draggable item. Both in reading order (rows from the top, left to right), the guide's pick first
/// (without one, the thing nearest the middle).</summary>
public sealed class Touchables(World world)
{
    private readonly List<SceneObject> _order = [];
    private readonly List<(int Row, float X, float FromMiddle, SceneObject Thing)> _keyed = [];

    /// <summary>Things to press or pick up.</summary>
    public void Collect(List<SceneObject> into, SceneObject? first)
    {
        into.Clear();
        _order.Clear();
        world.CollectDrawOrder(_order);
        var route = world.FindObjectOfType<IKeyRoute>();
        foreach (var o in _order)
            if (o.ActiveInHierarchy && OnScreen(ScreenPoint.Of(world.Camera, o)) && Reachable(o) && route?.Offers(o, null) != false) into.Add(o);
        Sort(into, first);
    }

    /// <summary>Places for <paramref name="carried"/> to go: enabled colliders of active objects, not part of a draggable
    /// item (the carried one included) and not falling, that the screen's <see cref="IKeyRoute"/> offers it.</summary>
    public void CollectTargets(SceneObject carried, List<SceneObject> into, SceneObject? first)
    {
        into.Clear();
        _order.Clear();
        world.CollectDrawOrder(_order);
        var route = world.FindObjectOfType<IKeyRoute>();
        foreach (var o in _order)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<BoxCollider>() is not { Enabled: true } ||
                o.GetComponent<RigidBody>() is { GravityScale: > 0 } || InsideDraggable(o, carried) || route?.Offers(o, carried) == false) continue;
            if (OnScreen(ScreenPoint.CentreOf(world.Camera, o))) into.Add(o);
        }
        Sort(into, first);
    }

    /// <summary>Whether a press at the object's position reaches it as a button, a draggable item or a press handler.</summary>
    public bool Reachable(SceneObject o)
    {
        var at = Flat(o.Position);
        if (o.GetComponent<Button>() is { Enabled: true } && world.Events.HitTest(at)?.IsAtOrUnder(o) == true && Under(at) == o)
            return true;
        if (IsDraggable(o) && Under(at) == o) return true;
        if (o.GetComponent<BoxCollider>() is { Enabled: true } && HasPressHandler(o) && world.Physics.TopmostAt(at) == o)
            return true;
        return false;
    }

    /// <summary>An item with an enabled drag handler (a scroll view is paged by its buttons instead).</summary>
    public static bool IsDraggable(SceneObject o)
    {
        if (o.GetComponent<ScrollView>() is not null) return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDragHandler && components[i].Enabled) return true;
        return false;
    }

    /// <summary>The object a press at this point picks: the button or draggable up from the topmost picture.</summary>
    private SceneObject? Under(Vector2 at)
    {
        for (var o = world.Events.HitTest(at); o is not null; o = o.Parent)
            if (o.GetComponent<Button>() is { Enabled: true } || IsDraggable(o)) return o;
        return null;
    }

    private static bool HasPressHandler(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerPressHandler && components[i].Enabled) return true;
        return false;
    }

    private static bool InsideDraggable(SceneObject o, SceneObject carried)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == carried || IsDraggable(p)) return true;
        return false;
    }

    private bool OnScreen(Vector2 pixel)
    {
        var size = world.Camera.PixelSize;
        return pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= size.X && pixel.Y <= size.Y;
    }

    /// <summary>Rows an eighth of the picture high, from the top; left to right in a row; the guide's pick first.</summary>
    private void Sort(List<SceneObject> list, SceneObject? first)
    {
        var camera = world.Camera;
        var row = camera.PixelSize.Y / 8;
        _keyed.Clear();
        foreach (var o in list)
        {
            var at = ScreenPoint.CentreOf(camera, o);
            _keyed.Add(((int)((camera.PixelSize.Y - at.Y) / row), at.X, Vector2.Distance(at, camera.PixelSize / 2), o));
        }
        _keyed.Sort(ReadingOrder);
        list.Clear();
        var middle = -1;
        for (var i = 0; i < _keyed.Count; i++)
        {
            list.Add(_keyed[i].Thing);
            if (middle < 0 || _keyed[i].FromMiddle < _keyed[middle].FromMiddle) middle = i;
        }
        // Without a guide's pick, the thing nearest the picture's middle goes first (the title screen's play button).
        first ??= middle < 0 ? null : _keyed[middle].Thing;
        if (first is not null && list.Remove(first)) list.Insert(0, first);
    }

    private static readonly Comparison<(int Row, float X, float FromMiddle, SceneObject Thing)> ReadingOrder =
        static (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
