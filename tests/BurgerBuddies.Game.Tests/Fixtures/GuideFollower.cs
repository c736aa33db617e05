using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A child who does only what the guide shows: it takes the guide's tool, traces the guide's own path to the
/// guide's target (a carry with its rub, a press, a turn round the crank), and waits while the guide shows nothing.
/// It knows nothing else about the stage, so a stage it cannot finish is a guide that points the wrong way.</summary>
public sealed class GuideFollower(HeadlessHost host)
{
    private const int PathSteps = 24;

    public GuideHand Guide => host.World.FindObjectOfType<GuideHand>() ?? throw new InvalidOperationException("no guide on screen");

    public ProgressMeter Meter => host.World.FindObjectOfType<ProgressMeter>() ?? throw new InvalidOperationException("no stage on screen");

    /// <summary>Follows the guide until the stage is done; fails naming what the guide showed when it stops helping.</summary>
    public void Finish(float timeoutSeconds = 300)
    {
        var limit = host.Frames + host.FramesFor(timeoutSeconds);
        var idle = 0f;
        string? last = null;
        var repeats = 0;
        while (Meter.count > 0)
        {
            Assert.True(host.Frames < limit, $"the guide never finished the stage: count {Meter.count}, last shown {last}");
            var guide = Guide;
            if (guide.NextTool is not { } tool || guide.NextTarget is not { } target)
            {
                host.RunSeconds(0.25f);
                idle += 0.25f;
                Assert.True(idle < 30, $"the guide showed nothing for 30 s with {Meter.count} steps left");
                continue;
            }
            idle = 0;
            var shown = $"{guide.Motion} {tool.Path} -> {target.Path} at count {Meter.count}";
            repeats = shown == last ? repeats + 1 : 0;
            Assert.True(repeats < 60, $"following the guide changes nothing: {shown}");
            last = shown;
            Follow(guide);
        }
    }

    /// <summary>One copy of the guide's show: the path it draws, traced with the pointer, then let go.</summary>
    public void Follow(GuideHand guide)
    {
        var cam = host.World.Camera;
        Vector2 At(float s) => cam.WorldToScreen(guide.ShowPoint(s));
        var points = Enumerable.Range(0, PathSteps + 1).Select(i => At(i / (float)PathSteps)).ToArray();
        var input = host.Input;
        if (guide.Motion == HintMotion.Press)
            input.Click(cam.WorldToScreen(Centre(guide.NextTarget!)));
        else
        {
            input.Press(guide.Motion == HintMotion.Carry ? host.ScreenOf(guide.NextTool!) : points[0]);
            foreach (var p in points) input.MoveTo(p, 2);
            input.Idle(2).Release();
        }
        input.Idle(3);
        while (!input.IsIdle) host.Step();
    }

    private static Vector2 Centre(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } box ? box.WorldCentre : new Vector2(o.Position.X, o.Position.Y);
}
