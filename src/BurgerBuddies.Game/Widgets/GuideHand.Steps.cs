using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

// Help that steps up while the child does nothing: pointing, then a pulse and a glow, then the motion itself.
public sealed partial class GuideHand
{
    public const float PulseAfter = 5f, ShowAfter = 12f, ShowLength = 3f;

    /// <summary>A soft glow put on the thing to use; the tool's ghost carried in the show. Both sit outside the
    /// hand (the hand pulses) and are hidden whenever they are not in use.</summary>
    public SceneObject? glow;
    public SceneObject? ghost;

    private float _idle;

    /// <summary>Seconds since the last input; after the show it starts again from <see cref="PulseAfter"/>.</summary>
    public float IdleSeconds => _idle;

    public HintLevel Level => _idle >= ShowAfter ? HintLevel.Show : _idle >= PulseAfter ? HintLevel.Pulse : HintLevel.Point;

    private void TrackIdle()
    {
        var input = World.Input;
        if (input.PointerHeld || input.PointerReleased || input.PointerDelta != Vector2.Zero || input.AnyKey ||
            World.Events.Dragging)
        {
            _idle = 0;
            return;
        }
        _idle += World.Clock.DeltaTime;
        // Back to pointing; a wait that goes on brings the show again.
        if (_idle >= ShowAfter + ShowLength) _idle = PulseAfter;
    }

    private void ShowMotion(Image image, SceneObject tool, SceneObject target)
    {
        var s = Math.Clamp((_idle - ShowAfter) / ShowLength, 0f, 1f);
        var alpha = s < 0.08f ? s / 0.08f : s > 0.92f ? (1 - s) / 0.08f : 1f;
        var p = ShowPoint(s);
        switch (Motion)
        {
            case HintMotion.Turn:
                PlaceHand(image, p, alpha, 1);
                Glow(target, 0.8f);
                HideGhost();
                break;
            case HintMotion.Press:
                // Three presses: the hand dips and the button flashes with each.
                var press = Dip(s);
                PlaceHand(image, p, alpha, 1 - 0.15f * press);
                Glow(target, 0.4f + 0.6f * press);
                HideGhost();
                break;
            default:
                PlaceHand(image, p, alpha, 1);
                Glow(target, 0.7f);
                CarryGhost(tool, p, alpha);
                break;
        }
    }

    private static float Dip(float s) => MathF.Max(0, MathF.Sin(s * MathF.PI * 6));

    /// <summary>Where the fingertip is at <paramref name="s"/> (0 to 1) of the show, in world units: round the crank,
    /// dipping onto the button, or carrying the tool from where it is held to the target and rubbing over it. The
    /// same path a child copying the show would trace.</summary>
    public Vector2 ShowPoint(float s)
    {
        if (NextTool is not { } tool || NextTarget is not { } target) return Vector2.Zero;
        var to = Centre(target);
        switch (Motion)
        {
            case HintMotion.Turn:
                return Round(target, 2 * s);
            case HintMotion.Press:
                return to + new Vector2(0, (1 - Dip(s)) * 28 * K);
            default:
                var rub = s > 0.45f ? MathF.Sin((s - 0.45f) / 0.47f * MathF.PI * 6) * 0.35f * Extent(target) : 0;
                var end = CarryEnd(tool, target);
                if (approach <= 0)
                    return Vector2.Lerp(Flat(tool.Position), end, Smooth(Math.Clamp((s - 0.1f) / 0.35f, 0f, 1f))) + new Vector2(rub, 0);
                // Up and over to above the target, then straight down onto it.
                var above = end + new Vector2(0, approach * K);
                if (s < 0.3f) return Vector2.Lerp(Flat(tool.Position), above, Smooth(Math.Clamp((s - 0.1f) / 0.2f, 0f, 1f)));
                return Vector2.Lerp(above, end, Smooth(Math.Clamp((s - 0.3f) / 0.15f, 0f, 1f))) + new Vector2(rub, 0);
        }
    }

    /// <summary>The size of the thing across, in world units: its picture, else its collider.</summary>
    private static float Extent(SceneObject o)
    {
        var size = o.GetComponent<Image>() is { Size: var s } && s != Vector2.Zero ? s
            : o.GetComponent<BoxCollider>()?.Size ?? new Vector2(100, 100);
        var scale = o.WorldScale;
        return MathF.Max(size.X * scale.X, size.Y * scale.Y);
    }

    private void Glow(SceneObject thing, float alpha)
    {
        var g = this.Assigned(glow);
        var image = g.Require<Image>();
        var across = 1.5f * Extent(thing) / ParentScale(g);
        image.Size = new Vector2(across, across);
        g.Position = new Vector3(Centre(thing), 0);
        image.Color = image.Color with { A = Math.Clamp(alpha, 0, 1) };
    }

    private void CarryGhost(SceneObject tool, Vector2 at, float alpha)
    {
        var g = this.Assigned(ghost);
        var image = g.Require<Image>();
        var picture = Picture(tool);
        if (picture?.GetComponent<Image>() is { Sprite: { } sprite } art)
        {
            image.Sprite = sprite;
            image.Size = art.Size;
        }
        var source = picture ?? tool;
        var scale = source.WorldScale / ParentScale(g);
        g.LocalScale = new Vector3(scale, 1);
        g.WorldRotationZ = source.WorldRotationZ;
        // The picture keeps its place on the tool: the hand holds the tool where the tool is held.
        g.Position = new Vector3(at + Flat(source.Position) - Flat(tool.Position), 0);
        image.Color = image.Color with { A = 0.55f * alpha };
    }

    /// <summary>The tool's picture: its own, else the first one among its children (a knife's art is its child).</summary>
    private static SceneObject? Picture(SceneObject o)
    {
        if (o.GetComponent<Image>() is { Sprite: not null, Enabled: true }) return o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && Picture(children[i]) is { } found) return found;
        return null;
    }

    private static float ParentScale(SceneObject o) => o.Parent?.WorldScale.X is > 0 and var s ? s : 1f;

    private void HideGhost()
    {
        if (ghost?.GetComponent<Image>() is { } image) image.Color = image.Color with { A = 0 };
    }

    private void HideGlow()
    {
        if (glow?.GetComponent<Image>() is { } image) image.Color = image.Color with { A = 0 };
    }

    private void HideExtras()
    {
        HideGhost();
        HideGlow();
        Glove.LocalScale = Vector3.One;
    }
}
