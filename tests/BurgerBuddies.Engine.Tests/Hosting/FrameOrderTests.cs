/*
 * Pins down the order of the phases inside a single frame. The probe's awake callback schedules a
 * sequence, a delayed call and a tween timer, while a clip, a press and an overlapping collider
 * supply the rest, so one step of the host sets off every phase and the shared log records them in
 * turn.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Hosting;

public sealed class FrameOrderTests
{
    /// <summary>Everything the frame does happens in frame 1 here, so one log shows the whole order.</summary>
    [Fact]
    public void One_frame_runs_input_start_update_sequences_calls_tweens_clips_physics_then_destruction()
    {
        var host = new HeadlessHost();
        var screen = TestScreen.Canvas(host.World);
        var log = new List<string>();
        var probe = TestScreen.Child(screen, "probe").WithCollider(100, 100).With(new Probe
        {
            Log = log,
            OnAwake = p =>
            {
                // A zero delay and a timer of exactly one fixed step both come due in frame 1, as
                // does the sequence waiting for the next frame.
                p.StartSequence(Tick(log));
                p.Invoke(nameof(Probe.Ping), 0);
                p.World.Tweens.Timer(p.Owner, host.FixedStep, p.Owner, nameof(Probe.Pong));
            },
        });
        var animator = probe.Owner.With(new AnimationPlayer());
        animator.AddClip(new AnimationClip("blink", 1, false, [], [new ClipEvent(0, nameof(Probe.Clip))]));
        animator.Play("blink");
        // At 60 units apart, two colliders 100 wide overlap by 40, so contact begins in the first
        // physics pass.
        var other = TestScreen.Child(screen, "other", 60).WithCollider(100, 100);
        var otherSeenAtContact = false;
        probe.OnContact = (p, o) =>
        {
            p.Destroy(o);
            otherSeenAtContact = !o.IsDestroyed && host.World.Find("screen/other") == o;
        };
        // Drops what was logged during set-up, so the list below holds frame 1 alone.
        log.Clear();

        host.Input.Press(host.ScreenOf(probe.Owner));
        host.Step();

        Assert.Equal(["down", "start", "update", "sequence", "ping", "pong", "clip", "contact other"], log);
        Assert.True(otherSeenAtContact, "a destroyed object stays until the end of the frame");
        Assert.True(other.IsDestroyed);
        Assert.Null(host.World.Find("screen/other"));

        static IEnumerator<Wait> Tick(List<string> log)
        {
            yield return Wait.NextFrame;
            log.Add("sequence");
        }
    }
}
