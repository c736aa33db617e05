using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>What the cooking stages' play tests and players share.</summary>
public static class StagePlay
{
    /// <summary>Every count the stage controller shows from now on, each change once.</summary>
    public static List<int> RecordCounts(HeadlessHost host) => RecordCounts(host, () => UIManager_burger.Instance?.count);

    /// <summary>Every value <paramref name="count"/> gives from now on, each change once; null (no stage) is passed over.</summary>
    public static List<int> RecordCounts(HeadlessHost host, Func<int?> count)
    {
        var counts = new List<int>();
        host.BeforeFrame += () =>
        {
            if (count() is { } now && (counts.Count == 0 || counts[^1] != now)) counts.Add(now);
        };
        return counts;
    }

    /// <summary>Queues the input, then steps until it has all been played.</summary>
    public static void PlayQueued(this HeadlessHost host, Action<ScriptedInput> queue)
    {
        queue(host.Input);
        Assert.True(host.RunUntil(() => host.Input.IsIdle, 120), "scripted input never finished");
    }

    /// <summary>Plays random actions until <paramref name="actions"/> are played or the stage is done, then the
    /// patient finisher does whatever is left.</summary>
    public static void PlayRandomlyThenFinish(this UIManager_burger stage, int actions, Action randomAction, Action finish)
    {
        for (var action = 0; action < actions && stage.count > 0; action++) randomAction();
        if (stage.count > 0) finish();
    }

    /// <summary>A random point of the picture more than 80 px from <paramref name="keepOff"/> (the home button, so
    /// random play never leaves the stage).</summary>
    public static Vector2 Anywhere(this Random rng, HeadlessHost host, SceneObject keepOff)
    {
        var picture = host.World.Camera.PixelSize;
        while (true)
        {
            var v = new Vector2(rng.NextSingle() * picture.X, rng.NextSingle() * picture.Y);
            if (Vector2.Distance(v, host.ScreenOf(keepOff)) > 80) return v;
        }
    }
}
