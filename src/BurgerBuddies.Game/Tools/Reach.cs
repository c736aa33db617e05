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
