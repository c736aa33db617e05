/*
 * Puts small worlds through a change that ends, hides or replaces something, then checks what
 * still reaches the objects involved. Each test builds its own World and, where time matters, a
 * FrameLoop over it that is stepped by hand at 1/60 s, so no world is shared between tests. The
 * nested behaviours record what was run on them in a flag or a log list, and the assertions read
 * that record after the last step. The final test covers the tree rules instead: which parent
 * changes a world refuses.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Hosting;

/// <summary>Objects that are hidden, replaced or on their way out get nothing more in the frame they go.</summary>
public sealed class EndOfLifeTests
{
    private const float Step = 1f / 60f;

    private sealed class Single : Behaviour;

    private sealed class Cleaner : Behaviour
    {
        public bool CleanedUp;

        public IEnumerator<Wait> Long()
        {
            // A suspended iterator runs its finally block only if it is resumed to the end or
            // disposed. The wait of 10 outlasts the test's three steps, so the flag can be set
            // only by disposal.
            try { yield return Wait.For(10); }
            finally { CleanedUp = true; }
        }
    }

    [Fact]
    public void A_replaced_instance_is_not_returned_by_its_accessor_in_the_frame_it_is_replaced()
    {
        var world = new World();
        var old = world.AddRoot(new SceneObject("screen"));
        old.AddComponent(new Single());
        Assert.NotNull(InstanceAccessor<Single>.Get());
        // No frame is stepped between this destroy and the lookup, so the accessor has to pass
        // over the old instance at once and not at the end of the frame.
        world.Destroy(old);
        var fresh = world.AddRoot(new SceneObject("screen")).AddComponent(new Single());
        Assert.Same(fresh, InstanceAccessor<Single>.Get());
    }

    [Fact]
    public void An_object_a_clip_hides_begins_no_contact_in_that_frame()
    {
        var world = new World();
        var loop = new FrameLoop(world);
        var a = new SceneObject("a");
        // The collider starts disabled so that the clip is the only thing that can switch it on.
        a.AddComponent(new BoxCollider { Enabled = false });
        var probe = a.AddComponent(new Probe());
        var hider = world.AddRoot(new SceneObject("hider"));
        hider.Add(a);
        var player = hider.AddComponent(new AnimationPlayer());
        // The collider comes on and the object goes away in the same key: nothing may touch it.
        player.AddClip(new AnimationClip("hide", 0.01f, false,
            [new AnimationTrack("a", TrackProperty.Active, [new Keyframe(0, 0)]), new AnimationTrack("a", TrackProperty.Enabled, [new Keyframe(0, 1)], "collider")], []));
        world.AddRoot(new SceneObject("b")).AddComponent(new BoxCollider());
        // The clip lasts 0.01 s, less than one 1/60 s step, so the first step already plays it
        // through; the other four would show a late contact.
        player.Play("hide");
        for (var i = 0; i < 5; i++) loop.Step(Step);
        Assert.Empty(probe.Contacts);
    }

    [Fact]
    public void A_clip_started_from_a_clip_event_fires_its_first_event()
    {
        var world = new World();
        var loop = new FrameLoop(world);
        var o = world.AddRoot(new SceneObject("o"));
        var log = new List<string>();
        var player = o.AddComponent(new AnimationPlayer());
        o.AddComponent(new Probe { Log = log });
        // The event sits at the very end of the first clip, so the second clip is started while
        // the first is finishing. Its own event at time 0 must still fire.
        player.AddClip(new AnimationClip("first", 0.1f, false, [], [new ClipEvent(0.1f, "Switch")]));
        player.AddClip(new AnimationClip("second", 1f, false, [], [new ClipEvent(0f, "Arrived")]));
        var switcher = o.AddComponent(new Switcher(player, log));
        player.Play("first");
        for (var i = 0; i < 20; i++) loop.Step(Step);
        // The probe writes its own lines to the same log, so only the two switcher entries are
        // compared.
        Assert.Equal(["switch", "arrived"], log.Where(l => l is "switch" or "arrived"));
        Assert.NotNull(switcher);
    }

    /// <summary>
    /// The clip events name these methods as the strings "Switch" and "Arrived", so renaming a
    /// method here breaks the test without a compile error.
    /// </summary>
    private sealed class Switcher(AnimationPlayer player, List<string> log) : Behaviour
    {
        public void Switch()
        {
            log.Add("switch");
            player.Play("second");
        }

        public void Arrived() => log.Add("arrived");
    }

    [Fact]
    public void A_sequence_ended_by_its_object_going_away_runs_its_finally_block()
    {
        var world = new World();
        var loop = new FrameLoop(world);
        var o = world.AddRoot(new SceneObject("o"));
        var cleaner = o.AddComponent(new Cleaner());
        cleaner.StartSequence(cleaner.Long());
        // This step lets the sequence enter its try block first; disposing an iterator that has
        // not started skips the finally.
        loop.Step(Step);
        world.Destroy(o);
        loop.Step(Step);
        loop.Step(Step);
        Assert.True(cleaner.CleanedUp);
    }

    [Fact]
    public void A_timed_burst_without_a_stream_stops_playing()
    {
        var world = new World();
        var loop = new FrameLoop(world);
        var fx = world.AddRoot(new SceneObject("fx")).AddComponent(new ParticleEffect { Burst = 3, Duration = 0.2f, Lifetime = 0.1f });
        fx.Play();
        // Sixty steps make 1 s, well past the 0.2 s duration plus the 0.1 s lifetime of the last
        // particle.
        for (var i = 0; i < 60; i++) loop.Step(Step);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void An_object_cannot_go_under_its_own_child_nor_join_the_roots_twice()
    {
        var world = new World();
        var a = world.AddRoot(new SceneObject("a"));
        var child = a.Add(new SceneObject("child"));
        // Accepting this would close a loop in the tree, as the child already hangs below a.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => world.AddRoot(a));
        Assert.Equal(new Vector3(0, 0, 0), child.LocalPosition);
    }
}
