/*
 * Turns each frame's pointer state into presses, drags, clicks and scrolling on scene objects.
 * Process drives it: a press picks a button, a drag target and a collider, each of which may be
 * missing; holding feeds the drag target; a release ends the drag, may click the button, and
 * clears all three. These targets live in fields between frames, so moves and releases act on what
 * the press found. Exceptions from handlers are reported to the world's faults, so the remaining
 * handlers still run.
 */
using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Input;

/// <summary>Turns the pointer into UI events: image hit tests (topmost first), drags, button clicks,
/// and press/release on colliders. Drag events reach only enabled behaviours of active objects.</summary>
public sealed class EventSystem(World world)
{
    /// <summary>Pixels the pointer must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    public SceneObject? CurrentSelected { get; set; }
    /// <summary>
    /// Set as soon as the press lands on something draggable; Dragging turns true only when the
    /// pointer has gone far enough.
    /// </summary>
    public SceneObject? DragTarget { get; private set; }
    public bool Dragging { get; private set; }

    private SceneObject? _pressedButton;
    private SceneObject? _pressedCollider;
    private Vector2 _pressAt;
    private readonly List<SceneObject> _order = [];
    private readonly List<Component> _receivers = [];

    private enum DragPhase { Begin, Move, End }

    /// <summary>
    /// The order lets one call carry a whole gesture. With a press at (100, 100) and the pointer
    /// already at (110, 100) and held, the press lands at the first point and the drag begins at
    /// once, as 10 pixels pass the default threshold of 6.
    /// </summary>
    internal void Process(InputState input)
    {
        var pointer = Data(input);
        // Where the press went down first; a press that finds nothing there counts where the pointer is now.
        if (input.PointerPressed && !(input.PressPosition != input.PointerPosition && Press(DataAt(input.PressPosition, Vector2.Zero))))
            Press(pointer);
        if (input.PointerHeld && DragTarget is not null) Move(pointer);
        if (input.PointerReleased) Release(pointer);
    }

    private PointerData Data(InputState input) => DataAt(input.PointerPosition, input.PointerDelta);

    private PointerData DataAt(Vector2 screen, Vector2 delta) => new(screen, world.Camera.ScreenToWorld(screen), delta);

    /// <summary>True when the press found something to press, drag or touch.</summary>
    private bool Press(PointerData p)
    {
        _pressAt = p.Screen;
        Dragging = false;
        var hit = HitTest(p.World);
        // Button and drag target are both sought upwards from the same image, so a button inside a
        // scroll view yields both, and the distance moved decides between click and drag. The
        // collider is looked up on its own, so an image in front does not block it.
        _pressedButton = FindUp(hit, static o => o.GetComponent<Button>() is { Enabled: true });
        if (_pressedButton is not null) CurrentSelected = _pressedButton;
        DragTarget = FindUp(hit, HasDragReceiver);
        _pressedCollider = world.Physics.TopmostAt(p.World);
        if (_pressedCollider is not null)
            foreach (var h in _pressedCollider.GetComponents<IPointerPressHandler>().ToArray())
                Guard(h, "a pointer press", () => h.OnPointerDown(p));
        return _pressedButton is not null || DragTarget is not null || _pressedCollider is not null;
    }

    private void Move(PointerData p)
    {
        var target = DragTarget!;
        if (!Dragging)
        {
            if (Vector2.Distance(p.Screen, _pressAt) < DragThreshold) return;
            Dragging = true;
            // Dragging a list by a button inside it must not click that button; a button that is
            // itself the drag target keeps its click.
            if (_pressedButton != target) _pressedButton = null;
            Send(target, DragPhase.Begin, p);
            ScrollBegin(target);
        }
        // The begin handlers may have destroyed the target.
        if (target.IsDestroyed) return;
        Send(target, DragPhase.Move, p);
        ScrollMove(target, p);
    }

    private void Release(PointerData p)
    {
        if (Dragging && DragTarget is { IsDestroyed: false } target)
        {
            Send(target, DragPhase.End, p);
            ScrollEnd(target);
        }
        var button = _pressedButton;
        // The button is checked again because handlers may have hidden, disabled or destroyed it
        // since the press. The topmost image under the pointer must be the button or lie below it
        // in the hierarchy, so sliding off before release cancels the click.
        if (button is not null && !button.IsDestroyed && button.ActiveInHierarchy &&
            button.GetComponent<Button>() is { Enabled: true } b && HitTest(p.World)?.IsAtOrUnder(button) == true)
        {
            CurrentSelected = button;
            Guard(b, "a click", b.Click);
        }
        // The collider pressed first gets the release wherever the pointer is now, also after a
        // drag, so each press is paired with a release unless the object is destroyed.
        if (_pressedCollider is { IsDestroyed: false } pressed)
            foreach (var h in pressed.GetComponents<IPointerPressHandler>().ToArray())
                Guard(h, "a pointer release", () => h.OnPointerUp(p));
        _pressedButton = null;
        _pressedCollider = null;
        DragTarget = null;
        Dragging = false;
    }

    /// <summary>The topmost hit-target image under a world point: later in draw order wins.</summary>
    public SceneObject? HitTest(Vector2 worldPoint)
    {
        _order.Clear();
        world.CollectDrawOrder(_order);
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var o = _order[i];
            // An image that is no hit target lets the pointer through to what is drawn beneath it.
            if (o.GetComponent<Image>() is not { Enabled: true, HitTarget: true } img) continue;
            if (Contains(o, img.Size, Vector2.Zero, worldPoint)) return o;
        }
        return null;
    }

    /// <summary>
    /// Tests a box centred on the object's origin plus the offset, in local space, so rotation and
    /// scale count. A size of 100 by 40 takes in (50, 20), edges included, but not (51, 0). An
    /// object scaled to zero has no inverse matrix and is never hit.
    /// </summary>
    internal static bool Contains(SceneObject o, Vector2 size, Vector2 offset, Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(o.WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(worldPoint, inv) - offset;
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
    }

    /// <summary>
    /// The search starts with the object itself; null in gives null out.
    /// </summary>
    private static SceneObject? FindUp(SceneObject? from, Func<SceneObject, bool> test)
    {
        for (var o = from; o is not null; o = o.Parent)
            if (test(o)) return o;
        return null;
    }

    private static bool HasDragReceiver(SceneObject o)
    {
        if (o.GetComponent<ScrollView>() is { Enabled: true }) return true;
        foreach (var c in o.Components)
            if (c is IDragHandler && c.Enabled) return true;
        return false;
    }

    /// <summary>A handler may switch another off (or add one) mid-dispatch: take the list first, check each when called.</summary>
    private void Guard(object source, string handler, Action action)
    {
        try { action(); }
        catch (Exception e) { world.Faults.Report(e, source, handler); }
    }

    private void Send(SceneObject target, DragPhase phase, PointerData p)
    {
        // Works on a copy, since a handler may add or remove components. The enabled check comes
        // just before each call, so a component switched off by an earlier one is skipped.
        _receivers.Clear();
        _receivers.AddRange(target.Components);
        foreach (var c in _receivers)
        {
            if (c is not IDragHandler h || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case DragPhase.Begin: h.OnBeginDrag(p); break;
                    case DragPhase.Move: h.OnDrag(p); break;
                    default: h.OnEndDrag(p); break;
                }
            }
            catch (Exception e) { world.Faults.Report(e, h, "a drag"); }
        }
    }

    private static void ScrollBegin(SceneObject target)
    {
        if (target.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } sv) sv.Dragging = true;
    }

    private void ScrollMove(SceneObject target, PointerData p)
    {
        if (target.GetComponent<ScrollView>() is not { IsActiveAndEnabled: true, Content: { } content } sv) return;
        var scale = target.WorldScale;
        // World units per pixel, from the view's height: a half height of 5 on 1000 pixels gives
        // 0.01. A move of 20 pixels is then 0.2 world units, or 0.4 in the content's units when
        // the target's scale is 0.5.
        var perPixel = 2 * world.Camera.HalfHeight / world.Camera.PixelSize.Y;
        var d = new Vector2(sv.Horizontal ? p.ScreenDelta.X * perPixel / scale.X : 0,
            sv.Vertical ? p.ScreenDelta.Y * perPixel / scale.Y : 0);
        content.AnchoredPosition += d;
        var dt = world.Clock.DeltaTime;
        // With no time passed there is nothing to divide by, so the last velocity stays.
        if (dt > 0) sv.Velocity = d / dt;
    }

    private static void ScrollEnd(SceneObject target)
    {
        // Unlike the begin, this asks for no enabled view, so one switched off during the drag
        // does not keep its flag.
        if (target.GetComponent<ScrollView>() is { } sv) sv.Dragging = false;
    }
}
