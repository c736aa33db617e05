/*
 * Checks the tween service on real scene objects: where moves, scales, turns and shakes end, how
 * many frames they take, and how they replace, loop, pause and stop. Each test starts tweens
 * through `Tweens`, steps a headless host at 60 frames a second and reads the transform
 * afterwards. Objects begin at local (1, 1, 2), a place that differs from every target, so a tween
 * that did nothing would show.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private readonly HeadlessHost _host = new();
    private TweenService Tweens => _host.World.Tweens;

    /// <summary>
    /// Without a parent the object becomes a root of the world; with one, the same start position
    /// is local to that parent.
    /// </summary>
    private SceneObject Object(string name = "o", SceneObject? parent = null)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(1, 1, 2) };
        return parent is null ? _host.World.AddRoot(o) : parent.Add(o);
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    [InlineData(0.1f, 6)]
    public void Move_to_reaches_world_x_y_under_a_scaled_parent_keeps_z_and_ends_on_time(float seconds, int frames)
    {
        // The target is in world space. With the parent at (1, 1, 2) and scaled by half, the child
        // must reach local (-8, 6) to stand at world (-3, 4). Its world z is 2 + 2 × 1 = 4 and
        // must not change.
        var parent = Object("parent");
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var o = Object("child", parent);

        Tweens.MoveTo(o, -3, 4, seconds, EaseType.easeInOutQuad);
        // Stopping one frame short and then stepping once pins the end to the exact frame, neither
        // early nor late.
        _host.RunFrames(frames - 1);
        Assert.True(Tweens.IsTweening(o));
        _host.Step();

        Assert.False(Tweens.IsTweening(o));
        TestScreen.Near(new Vector3(-3, 4, 4), o.Position);
    }

    [Fact]
    public void Scale_to_and_rotate_by_whole_turns_end_exactly_there()
    {
        var o = Object();
        o.LocalEulerAngles = new Vector3(0, 0, 10);

        Tweens.ScaleTo(o, new Vector3(2, 3, 1), 0.25f, EaseType.easeInCubic);
        // The amount is in whole turns, not degrees: 2 turns from 10° end at 10 + 2 × 360 = 730,
        // and the angle is not wrapped back to 10.
        Tweens.RotateBy(o, new Vector3(0, 0, 2), 0.25f, EaseType.linear);
        _host.RunSeconds(0.25f);

        TestScreen.Near(new Vector3(2, 3, 1), o.LocalScale);
        TestScreen.Near(new Vector3(0, 0, 730), o.LocalEulerAngles);
    }

    [Theory]
    [InlineData(TweenKind.ShakePosition)]
    [InlineData(TweenKind.PunchPosition)]
    public void Shake_and_punch_move_then_end_where_they_began(TweenKind kind)
    {
        var o = Object();
        var start = o.Position;
        var amount = new Vector3(0.5f, 0.5f, 0);
        if (kind == TweenKind.ShakePosition) Tweens.ShakePosition(o, amount, 0.5f, EaseType.linear);
        else Tweens.PunchPosition(o, amount, 0.5f, EaseType.linear);

        var moved = 0f;
        // 0.5 s is 30 frames, so the loop covers the entire tween while keeping the greatest
        // distance from the start.
        for (var i = 0; i < 30; i++)
        {
            _host.Step();
            moved = MathF.Max(moved, Vector3.Distance(start, o.Position));
        }

        // Without this, a tween that never moved the object would pass the check that it ends
        // where it began.
        Assert.True(moved > 0.1f, $"moved at most {moved}");
        TestScreen.Near(start, o.Position);
    }

    [Theory]
    [InlineData(TweenKind.MoveTo)]
    [InlineData(TweenKind.ScaleTo)]
    public void A_new_move_or_scale_replaces_the_running_one_and_the_later_target_wins(TweenKind kind)
    {
        var o = Object();
        var log = new List<string>();
        Start(new Vector3(10, 10, 1), 1f).OnComplete(() => log.Add("first"));
        // The first tween is a quarter done here, so the second starts from a position partway
        // along.
        _host.RunSeconds(0.25f);
        Start(new Vector3(-2, 3, 1), 0.25f).OnComplete(() => log.Add("second"));
        // By now the first tween would also have finished had it kept running, dragging the object
        // to 10 and logging its completion.
        _host.RunSeconds(1f);

        // A move keeps the object's z of 2, so z is set to 1 to let one expected vector serve both
        // kinds.
        var now = kind == TweenKind.MoveTo ? o.Position with { Z = 1 } : o.LocalScale;
        TestScreen.Near(new Vector3(-2, 3, 1), now);
        // A replaced tween does not count as completed, so its callback stays silent.
        Assert.Equal(["second"], log);
        Assert.False(Tweens.IsTweening(o));

        Tween Start(Vector3 to, float seconds) => kind == TweenKind.MoveTo
            ? Tweens.MoveTo(o, to.X, to.Y, seconds, EaseType.linear)
            : Tweens.ScaleTo(o, to, seconds, EaseType.linear);
    }

    [Fact]
    public void Moves_of_other_objects_and_other_kinds_of_tween_run_side_by_side()
    {
        var a = Object("a");
        var b = Object("b");
        Tweens.MoveTo(a, 5, 5, 0.5f, EaseType.linear);
        Tweens.MoveTo(b, -5, -5, 0.5f, EaseType.linear);
        // `a` moves and scales together: replacement applies within one kind of tween on one
        // object, not across kinds or objects.
        Tweens.ScaleTo(a, new Vector3(2, 2, 1), 0.5f, EaseType.linear);
        _host.RunSeconds(0.5f);

        TestScreen.Near(new Vector3(5, 5, 2), a.Position);
        TestScreen.Near(new Vector3(-5, -5, 2), b.Position);
        TestScreen.Near(new Vector3(2, 2, 1), a.LocalScale);
    }

    [Theory]
    [InlineData(LoopType.none, 10f)]
    [InlineData(LoopType.loop, 2.5f)]
    [InlineData(LoopType.pingPong, 7.5f)]
    public void Loops_repeat_or_bounce(LoopType loop, float expectedX)
    {
        var o = Object();
        o.Position = Vector3.Zero;

        Tweens.MoveTo(o, 10, 0, 1, EaseType.linear, loop);
        // At 1.25 s a one-second move from 0 to 10 has stopped at 10, is a quarter into a new pass
        // at 2.5, or is a quarter of the way back at 7.5.
        _host.RunSeconds(1.25f);

        Assert.Equal(expectedX, o.Position.X, 2);
        Assert.Equal(loop != LoopType.none, Tweens.IsTweening(o));
    }

    [Fact]
    public void Pause_resume_and_stop_reach_everything_under_an_object_and_nothing_else()
    {
        var panel = Object("panel");
        var child = Object("child", panel);
        var other = Object("other");
        foreach (var o in new[] { panel, child, other }) Tweens.MoveTo(o, 9, 9, 1, EaseType.linear);

        // Read after the tweens are created but before a frame runs, so these are still the
        // starting places.
        var childStart = Flat(child);
        var otherStart = Flat(other);

        // Pausing must also hold the panel's own move, because a moving parent would carry the
        // child along.
        Tweens.PauseAll(panel);
        _host.RunFrames(6);
        Assert.Equal(childStart, Flat(child));
        Assert.NotEqual(otherStart, Flat(other));

        Tweens.ResumeAll(panel);
        _host.RunFrames(6);
        Assert.NotEqual(childStart, Flat(child));

        // Stopping leaves the child where it is and does not jump to the target.
        Tweens.StopAll(panel);
        var stoppedAt = Flat(child);
        _host.RunFrames(6);
        Assert.Equal(stoppedAt, Flat(child));
        Assert.False(Tweens.IsTweening(panel));
        // Only 18 of the 60 frames have run, so the untouched object is still on its way.
        Assert.True(Tweens.IsTweening(other));
    }

    /// <summary>
    /// World position without z, as the moves here change only x and y.
    /// </summary>
    private static Vector2 Flat(SceneObject o) => new(o.Position.X, o.Position.Y);
}
