/*
 * Checks the order and timing of object life in a world: awake, start, update, destruction,
 * copying from templates and scene changes. Probes write their callbacks to a shared list or run a
 * delegate, and the tests compare what was recorded after activating objects, stepping the host or
 * loading a scene. Some effects come at once, such as awake on activation, and others only once a
 * frame has run, so where a test calls Step matters.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    [Fact]
    public void Awake_runs_once_when_the_object_is_first_active_in_the_hierarchy()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = parent.Add(new SceneObject("child"));
        child.AddComponent(new Probe { Log = log });
        host.World.AddRoot(parent);
        host.Step();
        // The child is active itself, but its inactive parent holds awake back, even after a frame
        // in the world.
        Assert.Empty(log);

        parent.SetActive(true);
        // No step lies between, so SetActive itself must run awake before it returns.
        Assert.Equal(["awake"], log);
        parent.SetActive(false);
        parent.SetActive(true);
        // A component added to an object that is already active wakes at once, while the first
        // probe does not wake again.
        child.AddComponent(new Probe { Log = log, Label = "late" });

        Assert.Equal(["awake", "late:awake"], log);
    }

    [Fact]
    public void Start_comes_before_the_first_update_and_waits_while_disabled()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var probe = host.World.AddRoot(new SceneObject("o")).With(new Probe { Log = log, Enabled = false });
        // Drops whatever adding the probe logged, so that only start and update are compared.
        log.Clear();
        host.RunFrames(2);
        Assert.Empty(log);

        probe.Enabled = true;
        host.RunFrames(2);

        Assert.Equal(["start", "update", "update"], log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_children()
    {
        var host = new HeadlessHost();
        var doomed = host.World.AddRoot(new SceneObject("doomed"));
        var child = doomed.Add(new SceneObject("child"));
        var seenAfterDestroy = false;
        host.World.AddRoot(new SceneObject("killer")).With(new Probe
        {
            OnUpdate = p =>
            {
                p.Destroy(doomed);
                // Read inside the same update, right after the call: the object and its child must
                // still be whole. The flag begins as false, so the test also fails if this update
                // never runs.
                seenAfterDestroy = !doomed.IsDestroyed && doomed.Find("child") == child;
            },
        });

        host.Step();

        Assert.True(seenAfterDestroy);
        Assert.True(doomed.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(doomed, host.World.Roots);
        Assert.Null(host.World.Find("doomed"));
    }

    [Fact]
    public void Instantiate_names_the_copy_after_the_template()
    {
        var world = new World();
        // Build returns an object called "copy", so the name "knife" can only come from the
        // template.
        var template = new UnnamedTemplate("knife");

        var a = world.Instantiate(template);
        var b = world.Instantiate(template);

        Assert.Equal("knife", a.Name);
        Assert.Equal("knife", b.Name);
        Assert.NotSame(a, b);
        // With two objects of the same name, Find must return the one added last.
        Assert.Same(b, world.Find("knife"));
    }

    [Fact]
    public void An_object_kept_across_loads_survives_LoadScene()
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.RegisterScene("menu", () => [new SceneObject("menu"), new SceneObject("music")]);
        world.RegisterScene("kitchen", () => [new SceneObject("kitchen")]);
        world.LoadScene("menu");
        host.Step();
        var music = world.Find("music")!;
        // The call names only the child, yet the root above it has to survive too, and it stays
        // ahead of the new scene's roots.
        world.KeepAcrossLoads(music.Add(new SceneObject("player")));

        world.LoadScene("kitchen");
        host.Step();

        Assert.Equal(["music", "kitchen"], world.Roots.Select(r => r.Name));
        Assert.False(music.IsDestroyed);
        Assert.Equal("kitchen", world.LoadedScene);
    }

    [Fact]
    public void FindObjectOfType_sees_active_objects_only_and_not_a_scene_on_its_way_out()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var hidden = world.AddRoot(new SceneObject("hidden"));
        // The probe's own object is active; only the parent hides it from the search.
        hidden.Add(new SceneObject("inner")).With(new Probe());
        hidden.SetActive(false);
        Assert.Null(world.FindObjectOfType<Probe>());

        world.RegisterScene("old", () => [Holder("old")]);
        world.LoadScene("old");
        host.Step();
        Probe? seenByNewScene = null;
        world.RegisterScene("next", () =>
        {
            var root = new SceneObject("next");
            // The search runs during awake, while the new scene is being loaded, and must find the
            // new probe and not the one in "old".
            root.AddComponent(new Probe { OnAwake = p => seenByNewScene = p.FindObjectOfType<Probe>() });
            return [root];
        });

        // No step follows, so the load has to wake the new scene before it returns.
        world.LoadScene("next");

        Assert.Same(world.Find("next")!.GetComponent<Probe>(), seenByNewScene);
    }

    private static SceneObject Holder(string name)
    {
        var root = new SceneObject(name);
        // The probe sits one level below the root, so finding it takes a search through children.
        root.Add(new SceneObject("deep")).AddComponent(new Probe { Label = name });
        return root;
    }

    private sealed class UnnamedTemplate(string name) : SceneTemplate
    {
        public override string Name => name;

        public override SceneObject Build() => new("copy");
    }
}
