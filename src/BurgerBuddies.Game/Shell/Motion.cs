using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Game.Shell;

/// <summary>The move every screen uses: a move-to tween of an object to a position marker's world x and y.</summary>
public static class Motion
{
    public static void MoveAction(SceneObject obj, SceneObject pos, float time, EaseType easeType)
    {
        var world = obj.World ?? throw new InvalidOperationException($"'{obj.Path}' is not in a world");
        var target = pos.Position;
        world.Tweens.MoveTo(obj, target.X, target.Y, time, easeType);
    }
}
