/*
 * Checks how InstanceAccessor finds and caches a component: it keeps its find until the object is
 * destroyed, and answers per world when several hosts exist.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Behaviours;

public sealed class InstanceAccessorTests
{
    [Fact]
    public void Keeps_the_instance_it_found_until_that_object_is_destroyed()
    {
        var host = new HeadlessHost();
        var first = host.World.AddRoot(new SceneObject("first")).With(new Probe());
        Assert.Same(first, InstanceAccessor<Probe>.Get());

        var second = host.World.AddRoot(new SceneObject("second")).With(new Probe());
        first.Owner.SetActive(false);
        // Neither a second probe nor deactivating the first one's owner displaces the cached
        // instance.
        Assert.Same(first, InstanceAccessor<Probe>.Get());

        host.World.Destroy(first.Owner);
        host.Step();
        // Cached is read before Get, because Get searches again and would find the second probe.
        Assert.Null(InstanceAccessor<Probe>.Cached);
        Assert.Same(second, InstanceAccessor<Probe>.Get());
    }

    [Fact]
    public void Each_world_sees_its_own_instance_even_when_the_other_was_made_later()
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        var inA = a.World.AddRoot(new SceneObject("a")).With(new Probe());
        var inB = b.World.AddRoot(new SceneObject("b")).With(new Probe());
        Probe? seenInA = null, seenInB = null, seenInAwake = null;
        inA.OnUpdate = _ => seenInA = InstanceAccessor<Probe>.Get();
        inB.OnUpdate = _ => seenInB = InstanceAccessor<Probe>.Get();

        // Alternating the hosts makes each lookup follow a step of the other world, so an answer
        // left over from that world would show.
        b.Step();
        a.Step();
        b.Step();
        // World b stepped last, and no step follows, so Awake runs during this call and must still
        // see a's probe.
        a.World.AddRoot(new SceneObject("late")).With(new Probe { OnAwake = _ => seenInAwake = InstanceAccessor<Probe>.Get() });

        Assert.Same(inA, seenInA);
        Assert.Same(inB, seenInB);
        Assert.Same(inA, seenInAwake);
    }
}
