using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A pointing hand that shows the child what to do next: it travels from a tool to the first thing
/// that tool can act on now (an active object with an enabled collider under that tool's area), over and over.
/// It hides while the player is dragging, and when there is nothing to show.</summary>
public sealed class GuideHand : Behaviour
{
    /// <summary>Tools and the areas they work on, paired by index; the first pair with something to do wins.</summary>
    public SceneObject[] tools = [];
    public SceneObject[] areas = [];
    /// <summary>Where the fingertip is relative to the hand's centre, in canvas units.</summary>
    public Vector2 fingertip = new(-40, -40);
    public float cycle = 1.6f;

    private float _phase;
    private readonly List<SceneObject> _scratch = [];

    protected override void Update()
    {
        var image = gameObject.GetComponent<Image>();
        if (image is null) return;
        var (tool, target) = NextThing();
        if (tool is null || target is null || World.Events.Dragging)
        {
            image.Color = image.Color with { A = 0 };
            _phase = 0;
            return;
        }
        _phase = (_phase + World.Clock.DeltaTime / cycle) % 1f;
        // Rest on the tool, glide to the target, rest there, then fade and start over.
        var t = Math.Clamp((_phase - 0.2f) / 0.5f, 0f, 1f);
        t = t * t * (3 - 2 * t);
        var from = tool.Position;
        var to = Centre(target);
        var p = Vector2.Lerp(new Vector2(from.X, from.Y), to, t);
        var k = World.Camera.WorldPerCanvasUnit;
        gameObject.Position = new Vector3(p - fingertip * k, 0);
        var alpha = _phase < 0.1f ? _phase / 0.1f : _phase > 0.9f ? (1 - _phase) / 0.1f : 1f;
        image.Color = image.Color with { A = alpha };
    }

    private static Vector2 Centre(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } box ? box.WorldCentre : new Vector2(o.Position.X, o.Position.Y);

    private (SceneObject? Tool, SceneObject? Target) NextThing()
    {
        for (var i = 0; i < tools.Length && i < areas.Length; i++)
        {
            var tool = tools[i];
            if (tool is null || !Usable(tool) || areas[i] is not { ActiveInHierarchy: true } area) continue;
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

    /// <summary>Things still sliding in from off screen are not pointed at yet.</summary>
    private bool OnScreen(SceneObject o)
    {
        var cam = World.Camera;
        var p = Centre(o);
        return MathF.Abs(p.X - cam.Center.X) < cam.HalfWidth * 0.95f && MathF.Abs(p.Y - cam.Center.Y) < cam.HalfHeight * 0.95f;
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        // A switched-off button is nothing to press yet.
        if (o.GetComponent<BoxCollider>() is { Enabled: true } && o.GetComponent<RigidBody>() is not { GravityScale: > 0 } &&
            o.Tag != ToolTouch.NotYetTag && o.GetComponent<Button>() is not { Enabled: false } && o.WorldScale.X > 0.01f)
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
