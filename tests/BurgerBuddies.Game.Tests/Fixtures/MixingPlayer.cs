using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real mixing stage with the scripted pointer by looking at what is on screen. Not the walkthrough.</summary>
public sealed class MixingPlayer(HeadlessHost host)
{
    public static readonly string[] Shakers = ["bowlView/saltSpot/salt", "bowlView/chilliSpot/red pepper", "bowlView/pepperSpot/black pepper"];

    public SceneObject Screen => host.World.Roots.Last(r => r.Name == "level3" && !r.PendingDestroy);
    public UIManager_burger Stage => UIManager_burger.Required;
    public SceneObject At(string path) => Screen.Find(path) ?? throw new InvalidOperationException($"no '{path}'");
    public SceneObject Bowl => At("bowlView/bowl");
    public SceneObject BowlFork => At("bowlView/bowlfork");
    public SceneObject Meatball => At("boardView/lumpSpot/meatball");
    public SceneObject Ball => At("boardView/ball");
    public SceneObject Tray => At("boardView/tray");

    /// <summary>The objects named "mixture" or "ball" on the board, pressable or not.</summary>
    public IEnumerable<SceneObject> ShapingButtons =>
        At("boardView").SelfAndDescendants().Where(o => o.Name is "mixture" or "ball" && o.GetComponent<Button>() is not null);

    /// <summary>What a press at its place would click: active, button on, and the topmost picture there is it.</summary>
    public bool Pressable(SceneObject o) =>
        o.ActiveInHierarchy && o.GetComponent<Button>() is { Enabled: true } &&
        host.World.Events.HitTest(host.World.Camera.ScreenToWorld(Pixel(o))) is { } hit && hit.IsAtOrUnder(o);

    public SceneObject? UsableShaker => Shakers.Select(At).FirstOrDefault(s =>
        s.ActiveInHierarchy && s.Require<Image>().Enabled && s.Require<BoxCollider>().Enabled &&
        s.Require<ApplicatorListener_burger>().Enabled);

    public Vector2 Pixel(SceneObject o) => host.ScreenOf(o);

    public void Play(Action<ScriptedInput> queue) => host.PlayQueued(queue);

    public void Carry(SceneObject item, SceneObject to, float seconds) =>
        Play(i => i.Press(Pixel(item)).MoveTo(Pixel(to), host.FramesFor(seconds)).Idle(2).Release().Idle(2));

    public void Click(SceneObject o) => Play(i => i.Click(Pixel(o)).Idle(1));

    /// <summary>Back and forth across the bowl, as far as the fork goes.</summary>
    public void Stir(int strokes, int framesPerStroke = 8)
    {
        var left = Pixel(At("bowlView/stirLeft")) + new Vector2(-40, 0);
        var right = Pixel(At("bowlView/stirRight")) + new Vector2(40, 0);
        Play(i =>
        {
            i.Press(Pixel(BowlFork));
            for (var k = 0; k < strokes; k++) i.MoveTo(k % 2 == 0 ? left : right, framesPerStroke);
            i.Release().Idle(2);
        });
    }

    /// <summary>The one thing to do next on the board, or null when nothing is.</summary>
    public SceneObject? NextOnBoard()
    {
        if (Meatball.ActiveInHierarchy) return Meatball;
        return ShapingButtons.FirstOrDefault(Pressable);
    }

    /// <summary>One thing done in the bowl: a shaker, the fork, some stirring, or the way to the board.</summary>
    public void BowlStep()
    {
        if (At("bowlView/nexttikkiButton").ActiveInHierarchy) Click(At("bowlView/nexttikkiButton"));
        else if (BowlFork.ActiveInHierarchy) Stir(6);
        else if (At("bowlView/fork").ActiveInHierarchy) Carry(At("bowlView/fork"), Bowl, 0.4f);
        else if (UsableShaker is { } s) Carry(s, Bowl, 0.4f);
        else host.RunSeconds(0.5f);
    }

    /// <summary>Finishes from whatever state the stage is in.</summary>
    public void Finish()
    {
        for (var turn = 0; turn < 80 && Stage.count > 0; turn++)
        {
            if (At("bowlView").ActiveInHierarchy) BowlStep();
            else if (NextOnBoard() is { } next)
            {
                if (next == Meatball) Carry(Meatball, Ball, 0.4f);
                else Click(next);
            }
            else host.RunFrames(5);
        }
        Assert.Equal(0, Stage.count);
    }
}
