using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real salad stage with the scripted pointer, by looking at what is on screen: rubs with the hand
/// that is out, carries the leaf that is loose. Not the walkthrough: its speeds and paths are the test's own.</summary>
public sealed class SaladPlayer(HeadlessHost host)
{
    public SceneObject Screen => host.World.Roots.Last(r => r.Name == "level1" && !r.PendingDestroy);
    public UIManager_burger Stage => UIManager_burger.Required;
    public SceneObject Bunch => Screen.Find("leaves")!;
    public SceneObject Plate => Screen.Find("plate")!;

    public IEnumerable<SceneObject> Hands =>
        Screen.Find("hands")!.Children.Select(h => h.Find("hand")!);

    public SceneObject? HandOut => Hands.FirstOrDefault(h => h.ActiveInHierarchy);

    public SceneObject? LooseLeaf => Bunch.Children.Take(4).FirstOrDefault(l =>
        l.ActiveInHierarchy && l.Require<ApplicatorListener_burger>().Enabled);

    public Vector2 Pixel(string markPath) => host.ScreenOf(Screen.Find(markPath)!);

    public Vector2 Pixel(SceneObject o) => host.ScreenOf(o);

    /// <summary>Queues the input, then steps until it has all been played.</summary>
    public void Play(Action<ScriptedInput> queue) => host.PlayQueued(queue);

    /// <summary>Rubs back and forth across the bunch, one crossing per stroke, until the hand is put away.</summary>
    public int RubUntilLoose(SceneObject hand, float strokeSeconds, float reach = 110)
    {
        var strokes = 0;
        var centre = Pixel(Bunch);
        var side = host.ScreenOf(Screen.Find("marks/rubLeft")!) - centre;
        var frames = host.FramesFor(strokeSeconds);
        Play(i => i.Press(Pixel(hand)).MoveTo(centre + side * (reach / 100f), frames));
        while (hand.ActiveInHierarchy && strokes < 60)
        {
            strokes++;
            var to = centre + side * (strokes % 2 == 1 ? -reach / 100f : reach / 100f);
            Play(i => i.MoveTo(to, frames));
        }
        Play(i => i.Release().Idle(2));
        return strokes;
    }

    public void Carry(SceneObject leaf, Vector2 to, float seconds) =>
        Play(i => i.Press(Pixel(leaf)).MoveTo(to, host.FramesFor(seconds)).Release().Idle(2));

    /// <summary>Finishes from whatever state the stage is in: rubs with the hand that is out, carries the loose leaf.</summary>
    public void Finish()
    {
        for (var turn = 0; turn < 20 && Stage.count > 0; turn++)
        {
            if (HandOut is { } hand) RubUntilLoose(hand, 0.15f);
            else if (LooseLeaf is { } leaf) Carry(leaf, host.ScreenOf(Plate), 0.5f);
            else Assert.Fail($"stuck at count {Stage.count}: no hand out and no loose leaf");
        }
        Assert.Equal(0, Stage.count);
    }
}
