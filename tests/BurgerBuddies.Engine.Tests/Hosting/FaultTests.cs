/*
 * Checks that an exception thrown by a behaviour stays contained: the frame goes on, other
 * behaviours still run, every failure is counted and each failing handler is logged once. One
 * object carries a behaviour that throws from Update and from a delayed call, next to one that
 * only counts its updates.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Hosting;

public sealed class FaultTests
{
    private sealed class Faulty : Behaviour
    {
        public int Updates;
        public int Steps;
        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("template fault");
        }

        public void Later()
        {
            Steps++;
            // Reading a member through null raises a NullReferenceException, which sets this
            // failure apart from the one in Update.
            _ = ((SceneObject?)null)!.Name;
        }
    }

    private sealed class Healthy : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_handler_stops_itself_logs_once_and_the_frame_goes_on(bool typedCall)
    {
        var world = new World();
        var loop = new FrameLoop(world);
        var o = new SceneObject("broken");
        var faulty = o.AddComponent(new Faulty());
        var healthy = o.AddComponent(new Healthy());
        world.AddRoot(o);
        // Both ways of scheduling, by delegate and by name, must behave alike; 0.01 s falls due
        // within the five steps.
        if (typedCall) faulty.Invoke(faulty.Later, 0.01f);
        else faulty.Invoke(nameof(Faulty.Later), 0.01f);
        for (var i = 0; i < 5; i++) loop.Step(1 / 60f);

        Assert.Equal((5, 5, 1), (faulty.Updates, healthy.Updates, faulty.Steps));
        // Five failed updates and one failed delayed call make six faults, but the log holds two
        // errors because the repeats of Update are not written again.
        Assert.Equal(6, world.Faults.Count);
        var errors = ((RecordingLog)world.Services.Log).Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("Faulty on 'broken': Update failed: InvalidOperationException: template fault", errors);
        Assert.Contains(errors, e => e.Contains("Later failed: NullReferenceException", StringComparison.Ordinal));
    }
}
