/*
 * Checks calls that a behaviour schedules to run after a delay, given either as a method name or
 * as a delegate. A probe writes what happens to it into a shared log while a headless host steps
 * frames at 60 a second, and the tests read order and timing from that log.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    private Probe Owner()
    {
        var probe = _host.World.AddRoot(new SceneObject("owner")).With(new Probe { Log = _log });
        // Drops whatever attaching the probe wrote, so the log starts with the first frame.
        _log.Clear();
        return probe;
    }

    private static void Later(Probe owner, bool typed, float seconds)
    {
        if (typed) owner.Invoke(owner.Ping, seconds);
        else owner.Invoke(nameof(Probe.Ping), seconds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Runs_once_after_the_delay(bool typed)
    {
        var owner = Owner();
        // `Frames` counts finished steps, so the one in progress is `Frames + 1`. The first update
        // to see the ping is in frame 31: 0.5 s is 30 frames, and the call runs after that frame's
        // update.
        owner.OnUpdate = p => { if (_log.Contains("ping")) _log.Add($"frame {_host.Frames + 1}"); };
        Later(owner, typed, 0.5f);

        _host.RunFrames(29);
        Assert.DoesNotContain("ping", _log);
        _host.RunFrames(3);

        Assert.Single(_log, "ping");
        Assert.Equal("frame 31", _log.First(l => l.StartsWith("frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_name_does_nothing()
    {
        var owner = Owner();
        // The unknown name goes first, to show that it neither throws nor holds up the valid call
        // behind it.
        owner.Invoke("NoSuchOperation", 0);
        owner.Invoke(nameof(Probe.Ping), 0);

        _host.Step();

        Assert.Equal(["start", "update", "ping"], _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_owner_drops_its_calls(bool typed)
    {
        var owner = Owner();
        Later(owner, typed, 0.1f);
        _host.World.Destroy(owner.Owner);

        // Ten frames go well past the 6 that 0.1 s takes.
        _host.RunFrames(10);

        Assert.DoesNotContain("ping", _log);
        // The call must be removed from the queue, not just skipped when due.
        Assert.Equal(0, _host.World.DelayedCalls.Count);
    }
}
