using System.Globalization;
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tools;

public sealed partial class ApplicatorListener_burger
{
    /// <summary>Steps run when the item is picked up and when it is let go, in order ("resetScale", "handPlays clip2").</summary>
    public string[] beginDrag = [], endDrag = [];

    /// <summary>The world-unit rectangle the item is held in while dragged: left, right, bottom, top; empty for none.</summary>
    public float[] dragArea = [];

    /// <summary>
    /// Takes the item as an argument, so one static table of steps serves all instances.
    /// </summary>
    private delegate void DragStep(ApplicatorListener_burger item);

    private const string GoBack = "goBack", HandPlays = "handPlays", Fill = "fill";

    private static readonly Dictionary<string, DragStep> Steps = new(StringComparer.Ordinal)
    {
        ["resetScale"] = i => i.Self.LocalScale = Vector3.One,
        ["remember"] = i => i.anchorPos = i.Self.AnchoredPosition,
        [GoBack] = i => i.Self.AnchoredPosition = i.anchorPos,
        ["unrotate"] = i => i.Self.LocalEulerAngles = Vector3.Zero,
        ["hideHand"] = i => i.Hand.SetActive(false),
        ["stopParent"] = i =>
            (i.Self.Parent ?? throw new InvalidOperationException($"'{i.Self.Path}' has no parent to stop")).Require<AnimationPlayer>().Enabled = false,
        ["wakePartners"] = i =>
        {
            foreach (var o in i.Shaker.wakes) o.Require<ApplicatorListener_burger>().Enabled = true;
        },
        ["showFirstChild"] = i => i.Self.Child(0).SetActive(true),
    };

    /// <summary>Steps that take a word after their name: a clip the guide hand plays, an amount of the picture shown.</summary>
    private static readonly Dictionary<string, Func<string, DragStep?>> StepsWithArgument = new(StringComparer.Ordinal)
    {
        [HandPlays] = clip => i => i.Hand.PlayClip(clip),
        [Fill] = text => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && amount is >= 0 and <= 1
            ? i => i.Self.Require<Image>().FillAmount = amount
            : null,
    };

    /// <summary>What a step needs of the item's template, checked at load so a step never finds it missing in play.</summary>
    private static readonly Dictionary<string, Func<ApplicatorListener_burger, string, string?>> StepNeeds = new(StringComparer.Ordinal)
    {
        ["hideHand"] = (i, _) => i.hand is null ? "needs the item's 'hand'" : null,
        ["stopParent"] = (i, _) => i.Self.Parent?.GetComponent<AnimationPlayer>() is null ? "needs an animator on the item's parent" : null,
        ["wakePartners"] = (i, _) => i.shaker is { } shaker && shaker.wakes.Length > 0 &&
                                     shaker.wakes.All(o => o?.GetComponent<ApplicatorListener_burger>() is not null)
            ? null : "needs a shaker whose 'wakes' are items with this listener",
        ["showFirstChild"] = (i, _) => i.Self.Children.Count == 0 ? "the item has no child to show" : null,
        [Fill] = (i, _) => i.Self.GetComponent<Image>() is null ? "needs an image on the item" : null,
        [HandPlays] = (i, clip) => i.hand is null ? $"the item has no 'hand' to play '{clip}' on"
            : i.hand.GetComponent<AnimationPlayer>() is not { } player ? $"'{i.hand.Path}' has no animator to play '{clip}'"
            : player.Clips.ContainsKey(clip) ? null
            : $"the animator of '{i.hand.Path}' has no clip '{clip}'{LoadCheck.Hint(clip, player.Clips.Keys)}",
    };


    private string[]? _beginRead, _endRead;
    private DragStep[] _beginSteps = [], _endSteps = [];

    private DragStep[] BeginSteps => Read(beginDrag, ref _beginRead, ref _beginSteps);
    private DragStep[] EndSteps => Read(endDrag, ref _endRead, ref _endSteps);

    private DragStep[] Read(string[] texts, ref string[]? read, ref DragStep[] steps)
    {
        if (ReferenceEquals(read, texts)) return steps;
        steps = texts.Select(t => Step(t, out _, out _, out var problem) ?? throw new InvalidOperationException($"{Self.Path}: {problem}")).ToArray();
        read = texts;
        return steps;
    }

    /// <summary>The step a text names ("remember", "fill 0.8"), or null with what is wrong with it.</summary>
    private static DragStep? Step(string text, out string name, out string argument, out string problem)
    {
        problem = "";
        var space = text.IndexOf(' ', StringComparison.Ordinal);
        (name, argument) = space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
        if (space < 0 && Steps.TryGetValue(name, out var step)) return step;
        if (argument.Length > 0 && StepsWithArgument.TryGetValue(name, out var make) && make(argument) is { } made) return made;
        problem = Steps.ContainsKey(name) ? $"'{name}' takes nothing after it"
            : StepsWithArgument.ContainsKey(name) ? $"'{text}': '{name}' needs {(name == Fill ? "an amount from 0 to 1" : "a clip name")} after it"
            : $"unknown drag step '{name}'{LoadCheck.Hint(name, Steps.Keys.Concat(StepsWithArgument.Keys))}";
        return null;
    }

    private bool HeldInArea => dragArea.Length == 4;

    /// <summary>Every step reads and finds what it needs, and the area is a rectangle.</summary>
    private void CheckDrags(LoadCheck check)
    {
        foreach (var (field, texts) in (ReadOnlySpan<(string, string[])>)[(nameof(beginDrag), beginDrag), (nameof(endDrag), endDrag)])
            for (var i = 0; i < texts.Length; i++)
            {
                if (Step(texts[i], out var name, out var argument, out var problem) is null) check.Fail(field, i, problem);
                else if (StepNeeds.TryGetValue(name, out var needs) && needs(this, argument) is { } missing) check.Fail(field, i, missing);
            }
        if (dragArea.Length is not (0 or 4)) check.Fail(nameof(dragArea), "needs four numbers: left, right, bottom, top (world units)");
        else if (HeldInArea && (dragArea[0] > dragArea[1] || dragArea[2] > dragArea[3]))
            check.Fail(nameof(dragArea), "left must not be past right, nor bottom above top");
    }

    /// <summary>Checked once at load: the rows of this item name only what its screen has.</summary>
    public void CheckValues(LoadCheck check)
    {
        // A list written as ~, or a row left empty, is a fault of the file; the checks below read whole rows.
        var broken = false;
        foreach (var (field, rows) in (ReadOnlySpan<(string, string[]?)>)[(nameof(contacts), contacts), (nameof(beginDrag), beginDrag), (nameof(endDrag), endDrag)])
        {
            if (rows is null)
            {
                check.Fail(field, "needs a list; leave it out for none");
                broken = true;
                continue;
            }
            for (var i = 0; i < rows.Length; i++)
                if (rows[i] is null)
                {
                    check.Fail(field, i, "an empty row");
                    broken = true;
                }
        }
        if (dragArea is null)
        {
            check.Fail(nameof(dragArea), "needs a list; leave it out for none");
            broken = true;
        }
        if (broken) return;
        CheckContacts(check);
        CheckDrags(check);
    }

    /// <summary>Where the item was when this drag began: where it goes back to if let go out of reach.</summary>
    private Vector3 _dragFrom;

    /// <summary>This drag was refused: the item is <see cref="Waiting"/>, and stays where it is.</summary>
    private bool _refused;

    public void OnBeginDrag(PointerData pointer)
    {
        _refused = Waiting;
        if (_refused) return;
        _dragFrom = Self.Position;
        foreach (var step in BeginSteps) step(this);
    }

    public void OnEndDrag(PointerData pointer)
    {
        if (_refused)
        {
            _refused = false;
            return;
        }
        foreach (var step in EndSteps) step(this);
        if (OutOfReach(World.Camera.ScreenToWorld(World.Input.PointerPosition))) Self.Position = _dragFrom;
    }

    /// <summary>Let go where a child could not take it again (<see cref="Reach.OutOf"/>); an item held in its own
    /// rectangle (the knife) is kept in reach by it.</summary>
    private bool OutOfReach(Vector2 pointer) => Reach.OutOf(Self, pointer, HeldInArea);

    /// <summary>Follows the pointer read from the input (not from the event), inside the item's rectangle if it has one.</summary>
    public void OnDrag(PointerData pointer)
    {
        if (_refused) return;
        var p = World.Camera.ScreenToWorld(World.Input.PointerPosition);
        var r = dragArea;
        Self.Position = HeldInArea
            ? new Vector3(Reach.WholeInView(Self, new Vector2(Math.Clamp(p.X, r[0], r[1]), Math.Clamp(p.Y, r[2], r[3]))), 0)
            : new Vector3(p, 0);
    }

    /// <summary>An item that goes back when let go has nothing to do yet: it cannot touch (a shaker while the one before
    /// pours) or nothing it acts on is there yet (the patty while the oil spreads). Carried, it would only come back;
    /// so it stays, shakes its head and says "not yet" (<see cref="Widgets.PickUpSound"/>).</summary>
    public bool Waiting
    {
        get
        {
            if (!endDrag.Contains(GoBack)) return false;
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
            if (ActsOn(o))
            {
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
}
