using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// One stroke, one cut: a long edge lies over several pieces, and the next piece opens right under it or beside it as
// the stroke goes on. So a tool with liftBetweenCuts that acts is spent until it is lifted
// that far (canvas units) above the lowest it went since, or moved clear of the vegetable to one side.
public sealed partial class ApplicatorListener_burger
{
    public float liftBetweenCuts;

    private bool _strokeSpent;
    private float _strokeLowest;
    // The tool's height at this frame's update and the one before, to tell a tool going up.
    private float _strokeY = float.NaN, _strokeLastY = float.NaN;

    /// <summary>Whether this contact may act: always on what the tool ignores; else not while the tool goes up (a knife
    /// drawn back up through the food, or going back to its place, cuts nothing), and not while it is spent. Asked
    /// at the touch too, not only each frame, so touches handed over with the tool beside the food each count.</summary>
    private bool StrokeAllows(SceneObject other)
    {
        if (liftBetweenCuts <= 0 || !ActsOn(other)) return true;
        if (Self.Position.Y > _strokeLastY + 1e-4f) return false;
        if (!_strokeSpent) return true;
        if (Self.GetComponent<BoxCollider>() is not { } box || !Beside(box)) return false;
        _strokeSpent = false;
        return true;
    }

    /// <summary>After a contact's reactions: a tool that acted is spent.</summary>
    private void EndStroke(SceneObject other)
    {
        if (liftBetweenCuts <= 0 || !ActsOn(other)) return;
        _strokeSpent = true;
        _strokeLowest = Self.Position.Y;
    }

    /// <summary>Each frame: a spent tool lifted off the food, or moved off it, may act again.</summary>
    private void EndStrokeOnceLifted()
    {
        (_strokeLastY, _strokeY) = (_strokeY, Self.Position.Y);
        if (!_strokeSpent || Self.GetComponent<BoxCollider>() is not { } box) return;
        var y = Self.Position.Y;
        _strokeLowest = MathF.Min(_strokeLowest, y);
        if (y - _strokeLowest >= liftBetweenCuts * World.Camera.WorldPerCanvasUnit || Beside(box)) _strokeSpent = false;
    }

    /// <summary>Whether the tool's box is clear, to one side, of every active piece it acts on (cut or not, its
    /// collider on or off: a piece just cut still lies there). Asked every frame while spent, so it walks the
    /// screen without collecting anything.</summary>
    private bool Beside(BoxCollider box)
    {
        var root = Self;
        while (root.Parent is { } up) root = up;
        return ClearOf(root, this, Bounds(box));
    }

    private static bool ClearOf(SceneObject o, ApplicatorListener_burger tool, (Vector2 Centre, Vector2 Half) self)
    {
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (child.GetComponent<BoxCollider>() is { } box && tool.ActsOn(child))
            {
                var (c, h) = Bounds(box);
                if (!(MathF.Abs(c.X - self.Centre.X) >= h.X + self.Half.X)) return false;
            }
            if (!ClearOf(child, tool, self)) return false;
        }
        return true;
    }

    /// <summary>A box's centre and half size in world units (a rocked piece is taken as unrotated).</summary>
    private static (Vector2 Centre, Vector2 Half) Bounds(BoxCollider box)
    {
        var scale = box.Owner.WorldScale;
        return (box.WorldCentre, new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y)) / 2);
    }
}
