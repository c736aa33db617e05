using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

/// <summary>Where an item let go can still be taken again by a child: every dragged tool and food asks the same.</summary>
public static class Reach
{
    /// <summary>Let go where a child could not take it again: mostly outside the picture (a letterbox bar, past the
    /// window's edge), or under a button, which takes every press there (the home button would leave the stage).
    /// Anywhere else on the table it stays where it was let go. <paramref name="heldInRect"/>: the item is kept in
    /// reach by a rectangle of its own while dragged (the knife).</summary>
    public static bool OutOf(SceneObject self, Vector2 letGoAt, bool heldInRect = false)
    {
        var world = self.World ?? throw new InvalidOperationException($"'{self.Path}' is not in a world");
        var cam = world.Camera;
        var at = new Vector2(self.Position.X, self.Position.Y);
        // The window hands a pointer in a letterbox bar or past its edge to the game on the picture's edge, which
        // leaves half the item outside: on the edge counts as outside.
        var inset = 2 * cam.WorldPerCanvasUnit;
        if (!heldInRect &&
            (MathF.Abs(at.X - cam.Center.X) > cam.HalfWidth - inset || MathF.Abs(at.Y - cam.Center.Y) > cam.HalfHeight - inset)) return true;
        return UnderAButton(world, self, at) || UnderAButton(world, self, letGoAt);
    }

    /// <summary>Where an item held in its own rectangle goes instead of <paramref name="at"/> so that its pictures stay
    /// whole inside the picture: past the edge the renderer cuts them off (in a wide window with a hard line where the
    /// backdrop goes on), and a knife left there would show only its handle. A side that cannot fit is left alone.</summary>
    public static Vector2 WholeInView(SceneObject self, Vector2 at)
    {
        var world = self.World ?? throw new InvalidOperationException($"'{self.Path}' is not in a world");
        if (!PictureExtent(self, out var low, out var high)) return at;
        var cam = world.Camera;
        var edge = new Vector2(cam.HalfWidth, cam.HalfHeight);
        var min = cam.Center - edge - low;
        var max = cam.Center + edge - high;
        return new Vector2(min.X <= max.X ? Math.Clamp(at.X, min.X, max.X) : at.X, min.Y <= max.Y ? Math.Clamp(at.Y, min.Y, max.Y) : at.Y);
    }

    /// <summary>The item's solid pictures (its own and its children's, not the see-through ones such as a glow or a
    /// grip), as world offsets from its position: lowest and highest corner.</summary>
    private static bool PictureExtent(SceneObject self, out Vector2 low, out Vector2 high)
    {
        low = new Vector2(float.MaxValue);
        high = new Vector2(float.MinValue);
        var origin = new Vector2(self.Position.X, self.Position.Y);
        Extend(self, origin, ref low, ref high);
        return low.X <= high.X;
    }

    private static void Extend(SceneObject o, Vector2 origin, ref Vector2 low, ref Vector2 high)
    {
        if (!o.ActiveSelf) return;
        if (o.GetComponent<Image>() is { Enabled: true, HitTarget: true, Sprite: not null } image && image.Color.A > 0 && image.Size != Vector2.Zero)
        {
            var m = o.WorldMatrix;
            var h = image.Size / 2;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)])
            {
                var p = Vector2.Transform(corner, m) - origin;
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Extend(children[i], origin, ref low, ref high);
    }

    private static bool UnderAButton(World world, SceneObject self, Vector2 at)
    {
        for (var o = world.Events.HitTest(at); o is not null; o = o.Parent)
        {
            if (o == self) return false;
            if (o.GetComponent<Button>() is { Enabled: true }) return true;
        }
        return false;
    }
}
