/*
 * Checks timers, which are tweens on an object that change nothing and only report completion,
 * through a method name or a delegate. A headless host steps the world at 60 frames a second, and
 * the tests look at when and how often the completion ran.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Engine.Tests.Tweens;

public sealed class TimerTests
{
    private readonly HeadlessHost _host = new();
    private TweenService Tweens => _host.World.Tweens;

    private SceneObject Object(string name = "o") =>
        _host.World.AddRoot(new SceneObject(name) { LocalPosition = new Vector3(1, 1, 2) });

    [Fact]
    public void A_timer_calls_the_named_operation_once_when_it_completes()
    {
        var log = new List<string>();
        var o = Object();
        o.AddComponent(new Probe { Log = log });
        Tweens.Timer(o, 0.2f, o, nameof(Probe.Ping));

        // 0.2 s is 12 frames, so 11 are too few, and the 10 after them leave room for a wrong
        // second call.
        _host.RunFrames(11);
        Assert.DoesNotContain("ping", log);
        _host.RunFrames(10);

        Assert.Single(log, "ping");
    }

    [Fact]
    public void A_typed_timer_runs_once_a_throwing_completion_is_a_fault_and_a_dead_object_runs_none()
    {
        var o = Object();
        var gone = Object("gone");
        var runs = 0;
        Tweens.Timer(o, 0.2f, () => runs++);
        Tweens.Timer(o, 0.2f, () => throw new InvalidOperationException("broken"));
        // Adding 100 makes a call for the destroyed object stand out from the one expected run.
        Tweens.Timer(gone, 0.2f, () => runs += 100);
        _host.World.Destroy(gone);

        _host.RunSeconds(0.5f);

        Assert.Equal(1, runs);
        // The exception is recorded by the world and does not escape the step or stop the other
        // timer.
        Assert.Equal(1, _host.World.Faults.Count);
    }

    [Fact]
    public void A_timer_restarted_from_its_completion_runs_again_with_the_new_time()
    {
        var o = Object();
        var at = new List<long>();
        // Declared before the call so that the lambda can capture it; it is assigned before any
        // frame runs the completion.
        Tween? timer = null;
        timer = Tweens.Timer(o, 0.1f, () =>
        {
            at.Add(_host.Frames);
            // Restarts twice, so there are three completions. The last leaves the timer finished,
            // and the remaining time would reveal a fourth.
            if (at.Count < 3) Tweens.Restart(timer!, 0.5f);
        });

        _host.RunSeconds(2);

        Assert.Equal([5, 35, 65], at); // frames stepped before each completion: 0.1 s, then 0.5 s apart
        Assert.False(Tweens.IsTweening(o));
    }
}
