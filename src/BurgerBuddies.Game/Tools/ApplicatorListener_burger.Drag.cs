using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tools;

public sealed partial class ApplicatorListener_burger
{
    // The knife's glow: gripped while dragged, resting otherwise.
    private const string KnifeGlowGrip = "clip2", KnifeGlowRest = "holding";

    private delegate void DragStep(ApplicatorListener_burger item);

    private static readonly DragStep Scale1 = i => i.Self.LocalScale = Vector3.One;
    private static readonly DragStep Record = i => i.anchorPos = i.Self.AnchoredPosition;
    private static readonly DragStep Restore = i => i.Self.AnchoredPosition = i.anchorPos;
    private static readonly DragStep Unrotate = i => i.Self.LocalEulerAngles = Vector3.Zero;
    private static readonly DragStep HideHand = i => i.Hand.SetActive(false);
    private static readonly DragStep StopParentAnimator = i =>
        (i.Self.Parent ?? throw new InvalidOperationException($"'{i.Self.Path}' has no parent to stop")).Require<AnimationPlayer>().Enabled = false;
    // The items that become draggable once the salt is picked up.
    private static readonly DragStep WakeSaltsPartners = i =>
    {
        foreach (var o in i.Shaker.wakes) o.Require<ApplicatorListener_burger>().Enabled = true;
    };
    private static readonly DragStep ShowChild0 = i => i.Self.Child(0).SetActive(true);

    private static DragStep HandPlays(string clip) => i => i.Hand.PlayClip(clip);

    private static DragStep Fill(float amount) => i => i.Self.Require<Image>().FillAmount = amount;

    private static readonly Dictionary<string, DragStep[]> BeginDragRows = new(StringComparer.Ordinal)
    {
        ["knife"] = [Scale1, Record, HandPlays(KnifeGlowGrip)],
        ["hand"] = [Scale1, Record],
        ["meat"] = [Scale1, Record],
        ["meat (1)"] = [Scale1, Record],
        ["meat (2)"] = [Scale1, Record],
        ["salt"] = [HideHand, StopParentAnimator, Scale1, Record, WakeSaltsPartners],
        ["black pepper"] = [HideHand, StopParentAnimator, Scale1, Record],
        ["red pepper"] = [HideHand, StopParentAnimator, Scale1, Record],
        ["steak"] = [Scale1, Record],
        ["fork"] = [HideHand, Scale1, Record],
        ["bowlfork"] = [Scale1, Record, Fill(0.8f)],
        ["oilbottle"] = [HideHand, Scale1, Record],
        ["panfork"] = [Scale1, Record, Fill(0.8f)],
        ["spoon"] = [HideHand, Scale1, Record, ShowChild0],
    };

    private static readonly Dictionary<string, DragStep[]> EndDragRows = new(StringComparer.Ordinal)
    {
        ["knife"] = [HandPlays(KnifeGlowRest), Unrotate],
        ["hand"] = [Scale1, Restore, Unrotate],
        ["meat"] = [Scale1, Restore, Unrotate],
        ["meat (1)"] = [Scale1, Restore, Unrotate],
        ["meat (2)"] = [Scale1, Restore, Unrotate],
        ["salt"] = [Scale1, Restore],
        ["black pepper"] = [Scale1, Restore],
        ["red pepper"] = [Scale1, Restore],
        ["steak"] = [Scale1, Restore],
        ["fork"] = [Scale1, Restore],
        ["bowlfork"] = [Scale1, Restore, Fill(1f)],
        ["oilbottle"] = [Scale1, Restore],
        ["panfork"] = [Scale1, Restore, Fill(1f)],
        ["spoon"] = [Scale1, Restore],
    };

    /// <summary>World-unit rectangles some items are held inside while dragged.</summary>
    private static readonly Dictionary<string, (float XMin, float XMax, float YMin, float YMax)> DragBounds = new(StringComparer.Ordinal)
    {
        ["knife"] = (-6f, 6f, -5f, -2f),
        ["peelar"] = (-1f, 2f, -2f, 0.5f),
        ["hand"] = (-6f, 6f, -6f, -1f),
        ["bowlfork"] = (-1.2f, 0.3f, -1.5f, -1.2f),
        ["panfork"] = (-4.5f, -2f, 0f, 0.3f),
    };

    /// <summary>Where the item was when this drag began: where it goes back to if let go out of reach.</summary>
    private Vector3 _dragFrom;

    /// <summary>This drag was refused: the item is <see cref="Waiting"/>, and stays where it is.</summary>
    private bool _refused;

    public void OnBeginDrag(PointerData pointer)
    {
        _refused = Waiting;
        if (_refused) return;
        _dragFrom = Self.Position;
        Run(BeginDragRows, Self.Name);
    }

    public void OnEndDrag(PointerData pointer)
    {
        if (_refused)
        {
            _refused = false;
            return;
        }
        Run(EndDragRows, Self.Name);
        if (OutOfReach(World.Camera.ScreenToWorld(World.Input.PointerPosition))) Self.Position = _dragFrom;
    }

    /// <summary>Let go where a child could not take it again: mostly outside the picture (a letterbox bar, past the
    /// window's edge), or under a button, which takes every press there (the home button would leave the stage).
    /// Anywhere else on the table it stays where it was let go.</summary>
    private bool OutOfReach(Vector2 pointer)
    {
        var cam = World.Camera;
        var at = new Vector2(Self.Position.X, Self.Position.Y);
        // The window hands a pointer in a letterbox bar or past its edge to the game on the picture's edge, which
        // leaves half the item outside: on the edge counts as outside. An item held in its own rectangle (the knife)
        // is kept in reach by it.
        var inset = 2 * cam.WorldPerCanvasUnit;
        if (!DragBounds.ContainsKey(Self.Name) &&
            (MathF.Abs(at.X - cam.Center.X) > cam.HalfWidth - inset || MathF.Abs(at.Y - cam.Center.Y) > cam.HalfHeight - inset)) return true;
        return UnderAButton(at) || UnderAButton(pointer);
    }

    private bool UnderAButton(Vector2 at)
    {
        for (var o = World.Events.HitTest(at); o is not null; o = o.Parent)
        {
            if (o == Self) return false;
            if (o.GetComponent<Button>() is { Enabled: true }) return true;
        }
        return false;
    }

    /// <summary>Follows the pointer read from the input (not from the event), inside the item's rectangle if it has one.</summary>
    public void OnDrag(PointerData pointer)
    {
        if (_refused) return;
        var p = World.Camera.ScreenToWorld(World.Input.PointerPosition);
        Self.Position = DragBounds.TryGetValue(Self.Name, out var r)
            ? new Vector3(Math.Clamp(p.X, r.XMin, r.XMax), Math.Clamp(p.Y, r.YMin, r.YMax), 0)
            : new Vector3(p, 0);
    }

    /// <summary>An item that goes back when let go has nothing to do yet: it cannot touch (a shaker while the one before
    /// pours) or nothing it acts on is there yet (the patty while the oil spreads). Carried, it would only come back;
    /// so it stays, shakes its head and says "not yet" (<see cref="Widgets.PickUpSound"/>).</summary>
    public bool Waiting
    {
        get
        {
            if (!EndDragRows.TryGetValue(Self.Name, out var steps) || !steps.Contains(Restore)) return false;
            if (Self.GetComponent<BoxCollider>() is not { } own) return false;
            if (!own.Enabled) return true;
            var root = Self;
            while (root.Parent is { } up) root = up;
            var (any, touchable) = Targets(root);
            return any && !touchable;
        }
    }

    /// <summary>Whether the screen holds anything this item acts on, and whether any of it can be touched now.</summary>
    private (bool Any, bool Touchable) Targets(SceneObject o)
    {
        var any = false;
        if (o != Self)
            foreach (var row in ContactRows)
            {
                if (!row.Matches(Self.Name, o)) continue;
                if (o.ActiveInHierarchy && o.GetComponent<BoxCollider>() is { Enabled: true }) return (true, true);
                any = true;
            }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var (a, t) = Targets(children[i]);
            if (t) return (true, true);
            any |= a;
        }
        return (any, false);
    }

    private void Run(Dictionary<string, DragStep[]> rows, string name)
    {
        if (!rows.TryGetValue(name, out var steps)) return;
        foreach (var step in steps) step(this);
    }
}
