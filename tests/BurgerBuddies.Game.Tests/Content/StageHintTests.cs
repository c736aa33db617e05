/*
 * Runs the real stages headless and watches the guide hand from outside, through its level, its
 * next tool and target, and the images it draws. Start supplies the host and guide; tests then
 * advance simulated time and sample each frame through BeforeFrame handlers, because pulses and
 * brief overlaps can't be seen in one final state. The tests that need progress drive a
 * walkthrough instead, alternating the runner's Tick, which feeds input, with the host's Step,
 * which advances the world.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>The guide on every real stage: what it shows an idle child, and that it always knows what comes next.</summary>
public sealed class StageHintTests
{
    public static TheoryData<string> Stages => new() { "level0", "level1", "level2", "level3", "level4", "level5" };

    /// <summary>
    /// Screens are started by navigation id, hence the upper case: "level0" becomes "LEVEL0". A
    /// stage without a guide fails here, with its name, rather than later on a null.
    /// </summary>
    private static (HeadlessHost Host, GuideHand Guide) Start(string stage)
    {
        var host = RealContent.Start(stage.ToUpperInvariant());
        var guide = host.World.FindObjectOfType<GuideHand>();
        Assert.True(guide is not null, $"{stage} has no guide hand");
        return (host, guide);
    }

    /// <summary>
    /// Accepts null only to spare callers the check: a missing object or Image still throws.
    /// </summary>
    private static float Alpha(Engine.Scene.SceneObject? o) => o!.Require<Image>().Color.A;

    [Theory]
    [MemberData(nameof(Stages))]
    public void An_idle_child_sees_the_hint_step_up_at_5_and_12_seconds_and_any_input_resets_it(string stage)
    {
        var (host, guide) = Start(stage);
        // The clock in this test adds up over all the runs: 4.8 s here is just short of the first
        // threshold, and the next 0.4 s crosses it at 5.2 s.
        host.RunSeconds(4.8f);
        Assert.Equal(HintLevel.Point, guide.Level);
        Assert.True(guide.NextTarget is not null, $"{stage}: the guide cannot tell what to do first");
        Assert.Equal(0, Alpha(guide.glow));

        host.RunSeconds(0.4f);
        Assert.Equal(HintLevel.Pulse, guide.Level);
        // When something must be carried, the glow belongs on the thing to pick up, not on where
        // it goes.
        var glowing = guide.Motion == HintMotion.Carry ? guide.NextTool! : guide.NextTarget!;
        Assert.True(Alpha(guide.glow) > 0, $"{stage}: nothing glows at 5 s");
        var at = guide.glow!.Position;
        // A collider may sit off its object's origin, so its centre is preferred and the position
        // is the fallback.
        var centre = glowing.GetComponent<BoxCollider>()?.WorldCentre ?? new Vector2(glowing.Position.X, glowing.Position.Y);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), centre) < 0.01f, $"{stage}: the glow is not on {glowing.Path}");
        var scales = new List<float>();
        host.BeforeFrame += () => scales.Add(guide.Glove.LocalScale.X);
        host.RunSeconds(1);
        Assert.True(scales.Max() - scales.Min() > 0.1f, $"{stage}: the hand does not pulse");

        // 6.2 s have passed by now (4.8 + 0.4 + 1), so this lands at 12.3 s, just after the second
        // threshold.
        host.RunSeconds(12.3f - 6.2f);
        Assert.Equal(HintLevel.Show, guide.Level);
        var hand = new List<Vector3>();
        var ghostSeen = false;
        host.BeforeFrame += () =>
        {
            hand.Add(guide.Glove.Position);
            var sprite = guide.ghost!.Require<Image>().Sprite;
            // The ghost must look like the tool. The tool's image may sit on a descendant, so the
            // whole subtree is searched for the same sprite.
            ghostSeen |= Alpha(guide.ghost) > 0 &&
                guide.NextTool!.SelfAndDescendants().Any(o => o.GetComponent<Image>() is { } i && i.Sprite == sprite);
        };
        host.RunSeconds(2.5f);
        // Sideways and vertical travel are added, so a motion along either axis is enough.
        Assert.True(hand.Max(p => p.X) - hand.Min(p => p.X) + hand.Max(p => p.Y) - hand.Min(p => p.Y) > 0.2f,
            $"{stage}: the hand shows no motion");
        // Holds both ways: a carry must show the ghost, and other motions must not.
        Assert.Equal(guide.Motion == HintMotion.Carry, ghostSeen);

        // At 15.8 s the demonstration is over, and the guide drops back to pulsing instead of
        // staying at its highest level.
        host.RunSeconds(1);
        Assert.Equal(HintLevel.Pulse, guide.Level);
        Assert.Equal(0, Alpha(guide.ghost));

        // A pointer moved away from everything (the top edge) counts as input.
        host.Input.MoveTo(new Vector2(500, 760), 2);
        host.RunFrames(3);
        Assert.Equal(HintLevel.Point, guide.Level);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void A_key_pressed_counts_as_input_like_the_pointer()
    {
        var (host, guide) = Start("level0");
        host.RunSeconds(6);
        Assert.Equal(HintLevel.Pulse, guide.Level);

        host.Input.KeyDown(Engine.Input.Key.Tab).KeyUp(Engine.Input.Key.Tab);
        host.RunFrames(3);

        Assert.Equal(HintLevel.Point, guide.Level);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void However_long_the_child_waits_no_second_hand_shows_beside_the_guide(string stage)
    {
        var (host, guide) = Start(stage);
        var hand = guide.Glove.Require<Image>();
        // Picks the last root of that name, in case more than one carries it.
        var screen = host.World.Roots.Last(r => r.Name == stage);
        // A second hand is recognised by sharing the glove's sprite; the guide's own glove and
        // ghost are excluded.
        var others = screen.SelfAndDescendants().Where(o => o != guide.Glove && o != guide.ghost && o.GetComponent<Image>() is { } i && i.Sprite == hand.Sprite).ToArray();
        var both = 0;
        host.BeforeFrame += () =>
        {
            if (hand.Color.A > 0 && others.Any(o => o.ActiveInHierarchy && o.Require<Image>() is { Enabled: true, Color.A: > 0 })) both++;
        };
        // Long enough to cover the wait, one whole demonstration and a second after it, when the
        // levels change over.
        host.RunSeconds(GuideHand.ShowAfter + GuideHand.ShowLength + 1);
        Assert.True(both == 0, $"{stage}: two hands showed for {both} frames");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_guide_can_tell_the_next_action_at_every_step_of_the_stage(string stage)
    {
        var (host, guide) = Start(stage);
        var meter = host.World.FindObjectOfType<ProgressMeter>()!;
        var walkthrough = WalkthroughSet.Load(Path.Combine(RealContent.Dir, "walkthroughs")).ForScreenName(stage)!;
        var runner = new WalkthroughRunner(walkthrough, host.World, host.Input);
        // An action step passes once the guide knows something to do while it runs (a shaker's collider may come on a
        // frame after its glow, which is all the walkthrough waits for). Where several things may come next, the
        // guide picks one, so it need not be the walkthrough's.
        WalkthroughStep? seen = null, pending = null;
        // Turns a stalled walkthrough into a failure naming its step, instead of an endless loop.
        var limit = host.FramesFor(180);
        for (var frame = 0; runner.Tick(); frame++)
        {
            Assert.True(frame < limit, $"{stage}: the walkthrough stalled at step {runner.CurrentStep?.Number}");
            var step = runner.CurrentStep;
            if (step != seen)
            {
                // A step still pending when the next begins means the guide had no tool to offer
                // in any frame of it.
                if (pending is not null) Assert.Fail($"{stage}: step {pending.Number} ({pending.Kind} {ActsOn(pending)}): the guide cannot tell the next action");
                seen = step;
                // Steps that act on no object, and those after the count reaches 0, ask nothing of
                // the guide.
                pending = meter.count > 0 && step is not null && ActsOn(step) is not null ? step : null;
            }
            // Must follow the step change above, so that a guide that already knows the action
            // clears the new step in its first frame.
            if (guide.NextTool is not null) pending = null;
            host.Step();
        }
        Assert.True(runner.Status == WalkthroughStatus.Done, runner.Error);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Once_the_stage_is_done_the_guide_shows_nothing_however_long_the_child_waits(string stage)
    {
        var (host, guide) = Start(stage);
        var meter = host.World.FindObjectOfType<ProgressMeter>()!;
        var walkthrough = WalkthroughSet.Load(Path.Combine(RealContent.Dir, "walkthroughs")).ForScreenName(stage)!;
        var runner = new WalkthroughRunner(walkthrough, host.World, host.Input);
        while (meter.count > 0 && runner.Tick()) host.Step();
        Assert.Equal(0, meter.count);
        host.RunFrames(2); // the frame of the last step had drawn the hand before the step
        var shown = false;
        host.BeforeFrame += () => shown |= guide.NextTool is not null || guide.Glove.Require<Image>().Color.A > 0 || Alpha(guide.glow) > 0;
        // Outlasts the 12 s threshold, so both the pulse and the demonstration would have had time
        // to appear.
        host.RunSeconds(15);
        Assert.False(shown, $"{stage}: the guide still points after the last step");
    }

    /// <summary>
    /// Gives the object a step presses, drags or holds, and null for other kinds, which is how the
    /// guide check tells actions from waiting.
    /// </summary>
    private static string? ActsOn(WalkthroughStep step) => step switch
    {
        PressStep p => p.Path,
        DragStep d => d.Path,
        HoldStep h => h.Path,
        _ => null,
    };
}
