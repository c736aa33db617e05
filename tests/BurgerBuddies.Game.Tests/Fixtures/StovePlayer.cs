using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real stove stage with the scripted pointer by looking at what is on screen, from any state:
/// turns the knob that can be turned, carries whatever can be carried to where it acts, and waits while the oil
/// pours or the steak fries. Not the walkthrough: its order and paths are the test's own.</summary>
public sealed class StovePlayer(HeadlessHost host)
{
    public SceneObject Screen => host.World.Roots.Last(r => r.Name == "level4" && !r.PendingDestroy);
    public UIManager_burger Stage => UIManager_burger.Required;
    public SceneObject Find(string path) => Screen.Find(path) ?? throw new InvalidOperationException($"no '{path}' on the stove");
    public SceneObject[] CookedSteaks => [.. Enumerable.Range(0, 3).Select(i => Find($"serving/s{i}/steak"))];
    public SceneObject[] Plates => [Find("serving/plates/plate0/steak plate"), Find("serving/plates/plate1/steak plate (1)"), Find("serving/plates/plate2/steak plate (2)")];

    public Vector2 Pixel(SceneObject o) => host.ScreenOf(o);

    /// <summary>Queues the input, then steps until it has all been played.</summary>
    public void Play(Action<ScriptedInput> queue) => host.PlayQueued(queue);

    /// <summary>Drags the item until its collider centre is over the target's, then lets go.</summary>
    public void Carry(SceneObject item, SceneObject target, float seconds = 0.5f)
    {
        var cam = host.World.Camera;
        var grabOffset = ScreenPoint.CentreOf(cam, item) - Pixel(item);
        Play(i => i.Press(Pixel(item)).MoveTo(ScreenPoint.CentreOf(cam, target) - grabOffset, host.FramesFor(seconds)).Idle(2).Release().Idle(2));
    }

    public void Click(SceneObject o) => Play(i => i.Click(Pixel(o)).Idle(2));

    /// <summary>The next thing a patient child would do now, or null while something is cooking.</summary>
    public Action? NextMove()
    {
        var on = Find("stoveOff/OnButton");
        var off = Find("stoveOn/offButton");
        var bottle = Find("bottleSet/oilbottle");
        var raw = Find("raw/steak");
        var fork = Find("forkSet/Fork");
        var panSteak = Find("panSteak");
        if (on.ActiveInHierarchy && on.Require<Button>().Enabled) return () => Click(on);
        if (Usable(bottle)) return () => Carry(bottle, Find("pan"));
        if (Usable(raw) && panSteak.ActiveInHierarchy) return () => Carry(raw, panSteak);
        if (fork.ActiveInHierarchy) return () => Carry(fork, panSteak.ActiveInHierarchy ? panSteak : Find("baked"));
        if (off.ActiveInHierarchy && off.Require<Button>().Enabled) return () => Click(off);
        var steak = CookedSteaks.FirstOrDefault(s => s.ActiveInHierarchy);
        var plate = Plates.FirstOrDefault(p => p.ActiveInHierarchy && p.Require<BoxCollider>().Enabled);
        if (steak is not null && plate is not null) return () => Carry(steak, plate);
        return null;
    }

    /// <summary>Finishes from whatever state the stage is in; fails if nothing can be done for a long while.</summary>
    public void Finish()
    {
        var idle = 0f;
        for (var turn = 0; turn < 200 && Stage.count > 0; turn++)
        {
            if (NextMove() is { } move)
            {
                move();
                idle = 0;
                continue;
            }
            host.RunSeconds(0.5f);
            idle += 0.5f;
            Assert.True(idle < 30, $"stuck at count {Stage.count}: nothing to do for 30 s");
        }
        Assert.Equal(0, Stage.count);
    }

    private static bool Usable(SceneObject item) =>
        item.ActiveInHierarchy && item.Require<Image>().Enabled && item.Require<ApplicatorListener_burger>().Enabled;
}
