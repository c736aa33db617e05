using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A pointing hand that shows the child what to do next: it travels from a tool to the first thing
/// that tool can act on now (an active object with an enabled collider under that tool's area), over and over.
/// A pair whose tool is its own area is something to press (or a crank to turn). It hides while the player is
/// dragging, and when there is nothing to show; the longer the child waits, the more it shows (GuideHand.Steps.cs).</summary>
public sealed partial class GuideHand : Behaviour, INextThing
{
    /// <summary>Tools and the areas they work on, paired by index; the first pair with something to do wins.</summary>
    public SceneObject[] tools = [];
    public SceneObject[] areas = [];
    /// <summary>Where the fingertip is relative to the hand's centre, in canvas units.</summary>
    public Vector2 fingertip = new(-40, -40);
    public float cycle = 1.6f;
    /// <summary>How far above the target (canvas units) a carry comes down from; 0 glides straight onto it. A knife
    /// that cuts once per stroke is shown lifted and brought down, so copying the show cuts.</summary>
    public float approach;
    /// <summary>The glove that travels; the object this behaviour is on when left unset. The part parts/guide
    /// holds the glow, the ghost and the glove as its children "glow", "ghost" and "hand", found by name.</summary>
    public SceneObject? hand;

    private float _phase;
    private readonly List<SceneObject> _scratch = [];

    /// <summary>The thing to use next and where it goes (the same object for a press), or null when there is none.</summary>
    public SceneObject? NextTool { get; private set; }
    public SceneObject? NextTarget { get; private set; }
    public HintMotion Motion { get; private set; }

    private IStageProgress? _meter;

    /// <summary>The stage's meter, on the guide's own screen: once it is full there is nothing left to show.</summary>
    protected override void Awake()
    {
        glow ??= gameObject.Find("glow");
        ghost ??= gameObject.Find("ghost");
        hand ??= gameObject.Find("hand");
    }

    /// <summary>What moves and pulses: the glove.</summary>
    public SceneObject Glove => hand ?? gameObject;

    protected override void Start()
    {
        for (var o = gameObject.Parent; o is not null && _meter is null; o = o.Parent) _meter = o.GetComponent<IStageProgress>();
    }

    protected override void Update()
    {
        var image = Glove.GetComponent<Image>();
        if (image is null) return;
        (NextTool, NextTarget) = _meter is { Finished: true } ? (null, null) : NextThing();
        Motion = NextTool is null ? HintMotion.Carry : MotionOf(NextTool, NextTarget);
        TrackIdle();
        if (NextTool is null || NextTarget is null || World.Events.Dragging || World.Input.PointerHeld)
        {
            image.Color = image.Color with { A = 0 };
            HideExtras();
            _phase = 0;
            return;
        }
        if (Level == HintLevel.Show) ShowMotion(image, NextTool, NextTarget);
        else Point(image, NextTool, NextTarget);
        // A dish that shows its own hand gets no second one: the glow still comes when the child waits.
        if (ShowsOwnHand(NextTarget, image.Sprite)) image.Color = image.Color with { A = 0 };
    }

    private void Point(Image image, SceneObject tool, SceneObject target)
    {
        _phase = (_phase + World.Clock.DeltaTime / cycle) % 1f;
        var to = Centre(target);
        Vector2 p;
        var alpha = 1f;
        if (Motion == HintMotion.Turn) p = Round(target, _phase);
        else if (Motion == HintMotion.Press) p = to + new Vector2(0, MathF.Abs(MathF.Sin(_phase * MathF.PI * 2)) * 12 * K);
        else
        {
            // Rest on the tool, glide to the target, rest there, then fade and start over.
            var t = Smooth(Math.Clamp((_phase - 0.2f) / 0.5f, 0f, 1f));
            p = Vector2.Lerp(Flat(tool.Position), CarryEnd(tool, target), t);
            alpha = _phase < 0.1f ? _phase / 0.1f : _phase > 0.9f ? (1 - _phase) / 0.1f : 1f;
        }
        PlaceHand(image, p, alpha, Level == HintLevel.Pulse ? 1 + 0.12f * MathF.Sin(IdleSeconds * MathF.PI * 4) : 1);
        HideGhost();
        if (Level == HintLevel.Pulse) Glow(Motion == HintMotion.Carry ? tool : target, 0.6f + 0.4f * MathF.Sin(IdleSeconds * MathF.PI * 4));
        else HideGlow();
    }

    /// <summary>Where the hand takes a carried tool: its touching part (the fork's tines, a knife's blade) lands on
    /// the target's middle, not the point it is held by.</summary>
    private static Vector2 CarryEnd(SceneObject tool, SceneObject target) => Centre(target) - (Centre(tool) - Flat(tool.Position));

    private static HintMotion MotionOf(SceneObject tool, SceneObject? target) =>
        tool != target ? HintMotion.Carry : tool.GetComponent<ICrank>() is not null ? HintMotion.Turn : HintMotion.Press;

    private float K => World.Camera.WorldPerCanvasUnit;

    private void PlaceHand(Image image, Vector2 fingertipAt, float alpha, float scale)
    {
        Glove.Position = new Vector3(fingertipAt - fingertip * K * scale, 0);
        Glove.LocalScale = new Vector3(scale, scale, 1);
        image.Color = image.Color with { A = alpha };
    }

    /// <summary>A point on a circle round the crank's axle, clockwise.</summary>
    private static Vector2 Round(SceneObject target, float turn)
    {
        var radius = 0.4f * Extent(target);
        var angle = -2f * MathF.PI * turn;
        return Flat(target.Position) + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static bool ShowsOwnHand(SceneObject o, Sprite? hand)
    {
        if (hand is null) return false;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveInHierarchy) continue;
            if (c.GetComponent<Image>() is { Enabled: true } own && own.Sprite == hand) return true;
            if (ShowsOwnHand(c, hand)) return true;
        }
        return false;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Centre(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } box ? box.WorldCentre : Flat(o.Position);

    private (SceneObject? Tool, SceneObject? Target) NextThing()
    {
        for (var i = 0; i < tools.Length && i < areas.Length; i++)
        {
            var tool = tools[i];
            if (tool is null || !Usable(tool) || areas[i] is not { ActiveInHierarchy: true } area) continue;
            if (tool == area)
            {
                if (Pressable(tool) && OnScreen(tool)) return (tool, tool);
                continue;
            }
            // A vegetable sliding away (or in) is not something to do now.
            if (World.Tweens.IsTweening(area)) continue;
            _scratch.Clear();
            Collect(area, _scratch);
            if (_scratch.Count > 0 && OnScreen(_scratch[0])) return (tool, _scratch[0]);
        }
        return (null, null);
    }

    /// <summary>A tool whose picture is gone (poured out, in the pan) has been used; one that cannot touch anything
    /// yet (the next shaker waiting its turn) is not pointed from either.</summary>
    private static bool Usable(SceneObject tool) =>
        tool.ActiveInHierarchy && tool.GetComponent<Image>() is not { Enabled: false } &&
        tool.GetComponent<BoxCollider>() is not { Enabled: false };

    /// <summary>Something to press: its button is on (or, with no button, its collider), its behaviours are awake (a
    /// crank waits switched off for a piece), it is not shrunk away, and it is not shown empty (a finished glass).</summary>
    private bool Pressable(SceneObject o)
    {
        if (o.GetComponent<Button>() is { Enabled: false } || Shrunk(o)) return false;
        if (o.GetComponent<Button>() is null && o.GetComponent<BoxCollider>() is not { Enabled: true }) return false;
        // A crank whose piece is through has nothing left to turn until the next piece is in.
        if (o.GetComponent<ICrank>() is { PieceThrough: true }) return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Enabled: false }) return false;
        return !Emptied(o);
    }

    /// <summary>Shrunk away, against the canvas's own scale (a world-unit threshold took a half-size heap for gone).</summary>
    private bool Shrunk(SceneObject o) => o.WorldScale.X < 0.05f * K;

    private static bool Emptied(SceneObject o)
    {
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<Image>() is { FillMethod: not FillMethod.None, FillAmount: <= 0f }) return true;
        return false;
    }

    /// <summary>Things still sliding in from off screen are not pointed at yet.</summary>
    private bool OnScreen(SceneObject o)
    {
        var cam = World.Camera;
        var p = Centre(o);
        return MathF.Abs(p.X - cam.Center.X) < cam.HalfWidth * 0.95f && MathF.Abs(p.Y - cam.Center.Y) < cam.HalfHeight * 0.95f;
    }

    private void Collect(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        // A switched-off button is nothing to press yet.
        if (o.GetComponent<BoxCollider>() is { Enabled: true } && o.GetComponent<RigidBody>() is not { GravityScale: > 0 } &&
            o.Tag != ToolTouch.NotYetTag && o.GetComponent<Button>() is not { Enabled: false } && !Shrunk(o))
        {
            into.Add(o);
            return;
        }
        // An index loop: foreach over the read-only list would box an enumerator every frame.
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], into);
            if (into.Count > 0) return;
        }
    }
}
