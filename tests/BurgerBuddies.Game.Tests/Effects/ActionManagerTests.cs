/*
 * Checks the looping effects that an ActionManager puts on its object: which tween each kind
 * starts, when the two blinks flip, and how pausing, resuming and stopping a whole screen acts on
 * them. Make builds a one-object screen with a seeded random and runs its first frame. Changes
 * then steps that world frame by frame and lists the flips, which the blink tests compare with a
 * computed timeline.
 */
using System.Numerics;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Effects;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Effects;

public sealed class ActionManagerTests
{
    /// <summary>
    /// The seeded random goes in before the object joins the world, so that the effect's draws can
    /// be repeated. The single frame at the end lets the effect start its tween, and its time
    /// counts towards the clock.
    /// </summary>
    private static (GameFixture F, SceneObject O) Make(EffectKind kind, float startScale = 1, int seed = 5)
    {
        var f = new GameFixture();
        f.World.Services.Random = new SeededRandom(seed);
        var root = new SceneObject("screen");
        var o = root.Add(new SceneObject("effect") { LocalScale = new Vector3(startScale, startScale, 1) });
        o.AddComponent(new ActionManager { actionType = kind });
        f.World.AddRoot(root);
        f.Frames(1);
        return (f, o);
    }

    [Theory]
    [InlineData(EffectKind.SCALE, TweenKind.ScaleTo, 0.1f, 0.1f, 0f, 0.5f, EaseType.easeInBounce, LoopType.pingPong)]
    [InlineData(EffectKind.ROTATE, TweenKind.RotateBy, 0f, 0f, -0.25f, 0.6f, EaseType.easeInOutQuad, LoopType.pingPong)]
    [InlineData(EffectKind.ROTATE360, TweenKind.RotateBy, 3f, 3f, -3f, 1.5f, EaseType.linear, LoopType.loop)]
    [InlineData(EffectKind.ROTATE360FLIPY, TweenKind.RotateBy, 0f, -1f, 0f, 0.8f, EaseType.linear, LoopType.loop)]
    [InlineData(EffectKind.SHAKE, TweenKind.ShakePosition, 1f, 1f, 1f, 1f, EaseType.easeInCubic, LoopType.pingPong)]
    [InlineData(EffectKind.PUNCH, TweenKind.PunchPosition, 0.25f, 0.25f, 0f, 1f, EaseType.easeInOutQuad, LoopType.loop)]
    [InlineData(EffectKind.SCALESIZE, TweenKind.ScaleTo, 0.6f, 0.6f, 0f, 0.5f, EaseType.easeInBounce, LoopType.pingPong)]
    [InlineData(EffectKind.BLINKEYE, TweenKind.Timer, 0f, 0f, 0f, 0.1f, EaseType.linear, LoopType.none)]
    [InlineData(EffectKind.BLINK, TweenKind.Timer, 0f, 0f, 0f, 0.2f, EaseType.linear, LoopType.none)]
    public void Each_effect_starts_its_one_tween(EffectKind kind, TweenKind tween, float x, float y, float z, float time,
        EaseType ease, LoopType loop)
    {
        var (f, o) = Make(kind);
        // Single also fails when an effect starts a second tween, not only when it starts none.
        var t = Assert.Single(f.World.Tweens.Active);
        Assert.Same(o, t.Target);
        Assert.Equal((tween, new Vector3(x, y, z), time, ease, loop), (t.Kind, t.Amount, t.Duration, t.Ease, t.Loop));
    }

    [Fact]
    public void An_unknown_effect_starts_nothing()
    {
        // The value 42 is cast to the enum to stand for a kind the effect has no case for.
        var (f, _) = Make((EffectKind)42);
        Assert.Empty(f.World.Tweens.Active);
    }

    /// <summary>Seconds from the start at which the object's shown state changes, over the first ten changes.</summary>
    private static List<(double At, bool Shown)> Changes(GameFixture f, SceneObject o)
    {
        var changes = new List<(double, bool)>();
        // Blinking works through the scale, not the active state: an X scale of 0 counts as
        // hidden, anything else as shown.
        var shown = o.LocalScale.X != 0;
        while (changes.Count < 10)
        {
            f.Frames(1);
            if ((o.LocalScale.X != 0) == shown) continue;
            shown = !shown;
            // Times are rounded to hundredths so that small float errors in the summed frame times
            // don't matter.
            changes.Add((Math.Round(f.World.Clock.Time, 2), shown));
        }
        return changes;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Blink_eye_shows_for_a_tenth_and_hides_for_two_or_three_seconds_from_the_random_range(float startScale)
    {
        var (f, o) = Make(EffectKind.BLINKEYE, startScale, seed: 11);
        // A second generator with the same seed repeats the effect's draws, provided both ask for
        // the same range in the same order.
        var random = new SeededRandom(11);
        var changes = Changes(f, o);

        // Build the expected timeline with the same random: hidden waits are drawn from [2, 4).
        var expected = new List<(double, bool)>();
        var at = 0.1;
        var shown = startScale != 0;
        while (expected.Count < 10)
        {
            shown = !shown;
            expected.Add((Math.Round(at, 2), shown));
            // Range(2, 4) yields 2 or 3 here. Starting shown with a first draw of 2, the flips
            // come at 0.1 (hidden), 2.1 (shown) and 2.2 (hidden). Starting hidden, the first flip
            // at 0.1 shows the object and the one at 0.2 hides it.
            at += shown ? 0.1 : random.Range(2, 4);
        }
        Assert.Equal(expected, changes);
        // Neighbouring changes are paired to get the gaps. Both lengths must turn up within ten
        // changes, so a new seed has to draw a 2 and a 3 early enough.
        Assert.Contains(changes.Zip(changes.Skip(1)), p => Math.Abs(p.Second.At - p.First.At - 2) < 0.01);
        Assert.Contains(changes.Zip(changes.Skip(1)), p => Math.Abs(p.Second.At - p.First.At - 3) < 0.01);
    }

    [Fact]
    public void Blink_flashes_on_and_off_every_fifth_of_a_second()
    {
        var (f, o) = Make(EffectKind.BLINK);
        var changes = Changes(f, o);
        // Odd flips hide and even ones show: 0.2 hidden, 0.4 shown, and so on to 2.0 shown.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (Math.Round(i * 0.2, 2), i % 2 == 0)), changes);
    }

    [Fact]
    public void Pausing_a_screen_freezes_its_blink_loops_until_resumed_and_stopping_ends_them()
    {
        var (f, o) = Make(EffectKind.BLINK);
        var screen = o.Parent!;
        ActionManager.PauseAllInScene(screen);
        // A running blink would flip several times in this second, so a scale still at 1 proves
        // the freeze.
        f.Seconds(1);
        Assert.Equal(1, o.LocalScale.X);
        ActionManager.ResumeAllInScene(screen);
        // Just over one interval of 0.2 gives time for one flip but not for a second that would
        // show the object again.
        f.Seconds(0.21f);
        Assert.Equal(0, o.LocalScale.X);
        ActionManager.StopAllInScene(screen);
        f.Seconds(1);
        // Stopping does not restore the scale: an object stopped while hidden stays hidden.
        Assert.Equal(0, o.LocalScale.X);
        Assert.Empty(f.World.Tweens.Active);
    }
}
