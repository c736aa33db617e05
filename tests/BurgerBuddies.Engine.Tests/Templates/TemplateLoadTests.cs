/*
 * Loads the large level fixture, builds it and compares the resulting objects with the values
 * written in the YAML. The path is the same throughout: the folder is written, Load reads it into
 * a library, Screen picks a template and Build makes a tree of objects from it. Separate tests
 * look at components, behaviour fields, button operations, the independence of two builds, a run
 * inside a world, and the names the library gives its templates. The last one compares the
 * engine's component kinds with the template keys.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

public sealed class TemplateLoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own folder and may add
    /// files to it before loading.
    /// </summary>
    private readonly ContentFolder _folder = new ContentFolder().Write("screens/level.yaml", Fixtures.Level);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_screen_builds_its_tree_components_include_and_repeat()
    {
        var library = _folder.Load();
        var root = library.Screen("level").Build();

        Assert.Equal("level", root.Name);
        Assert.Null(root.Parent);
        // Build gives a tree that belongs to no world yet; putting it into one is the job of
        // World.Instantiate.
        Assert.Null(root.World);
        Assert.NotNull(root.GetComponent<Canvas>());
        Assert.Equal(["board", "hand", "slice0", "slice1", "slice2", "pages", "controller"], root.Children.Select(c => c.Name));

        var board = root.Find("board")!;
        // Values left out of the YAML are filled in: two numbers leave z at 0 for a position and
        // at 1 for a scale, and a single rotation number turns about z.
        Assert.Equal(("board", new Vector3(10, -20, 0), new Vector3(0, 0, 15), new Vector3(2, 3, 1)),
            (board.Tag, board.LocalPosition, board.LocalEulerAngles, board.LocalScale));
        var image = board.Require<Image>();
        // The last two digits of "#ff000080" are the alpha, hexadecimal 80, which is 128 of 255.
        Assert.Equal((library.Sprites.Get("knife"), new Vector2(40, 50), new Color4(1, 0, 0, 128 / 255f), 0.5f, FillMethod.Horizontal, false, false),
            (image.Sprite, image.Size, image.Color, image.FillAmount, image.FillMethod, image.FillFromStart, image.HitTarget));
        var collider = board.Require<BoxCollider>();
        Assert.Equal((new Vector2(4, 5), new Vector2(1, 2)), (collider.Size, collider.Offset));
        Assert.Equal(2, board.Require<RigidBody>().GravityScale);
        var text = board.Require<TextLabel>();
        Assert.Equal(("Hi", 40f, TextAlign.Left, 300f, Color4.White), (text.Text, text.FontSize, text.Align, text.WrapWidth, text.Outline));
        var audio = board.Require<AudioSource>();
        Assert.Equal((new AudioClip("chop"), true, 0.5f, 1.5f, true), (audio.Clip, audio.Loop, audio.Volume, audio.Pitch, audio.PlayOnStart));
        var fx = board.Require<ParticleEffect>();
        Assert.Equal((3, 1f, 2f, 1f, 0.5f), (fx.Burst, fx.SpeedMin, fx.SpeedMax, fx.StartSize, fx.EndSize));
        Assert.Equal([new Color4(1, 0, 0), new Color4(0, 1, 0)], fx.Colors);

        // The include: the part's root under the override name and place, its own paths resolved inside the copy.
        var hand = root.Find("hand")!;
        Assert.Equal(new Vector3(100, 0, 0), hand.LocalPosition);
        Assert.Equal(["finger", "extra"], hand.Children.Select(c => c.Name));
        // Require gives the first TemplateCounter, the one the part brings itself, whose path
        // finger is resolved inside the copy.
        Assert.Same(hand.Find("finger"), hand.Require<TemplateCounter>().partner);
        // What the include adds: a component its part lacks, a behaviour whose paths are the including file's.
        Assert.Equal(new Vector2(3, 4), hand.Require<BoxCollider>().Size);
        // The counter added by the include comes after the part's own, and its path board starts
        // at the root of the including screen.
        Assert.Same(root.Find("board"), hand.GetComponents<TemplateCounter>().Last().partner);
        // The part's image names no size, so it takes the 120 by 90 of the hand sprite.
        Assert.Equal(new Vector2(120, 90), hand.Require<Image>().Size);
        var animator = hand.Require<AnimationPlayer>();
        Assert.Equal("point", animator.DefaultClip);
        Assert.Equal(["blink", "point"], animator.Clips.Keys.Order());

        // The repeat: the step times the index, "{i}" in every value.
        for (var i = 0; i < 3; i++)
        {
            var slice = root.Find($"slice{i}")!;
            Assert.Equal(new Vector3(-50 + 10 * i, 5, 0), slice.LocalPosition);
            // The index is put into field values as well as names, so each slice finds itself and
            // not its neighbour.
            Assert.Same(slice, slice.Require<TemplateCounter>().partner);
        }

        var scroll = root.Find("pages")!.Require<ScrollView>();
        Assert.Equal((root.Find("pages/inner"), false, true, new Vector2(200, 100)), (scroll.Content, scroll.Horizontal, scroll.Vertical, scroll.ViewportSize));
    }

    [Fact]
    public void A_behaviour_gets_every_kind_of_field()
    {
        var library = _folder.Load();
        var root = library.Screen("level").Build();
        var controller = root.Find("controller")!;
        var probe = controller.Require<TemplateProbe>();

        Assert.False(controller.ActiveSelf);
        Assert.False(probe.Enabled);
        Assert.Equal((7, 1.5f, 0.25, true, "hello", ProbeMode.Busy, "Chef"), (probe.count, probe.speed, probe.ratio, probe.flag, probe.label, probe.mode, probe.Title));
        Assert.Equal((new Vector2(3, 4), new Vector3(1, 2, 3), new Color4(0, 1, 0)), (probe.anchor, probe.anchor3, probe.tint));
        Assert.Same(root.Find("hand/finger"), probe.target);
        // A field that names a template holds the library's own instance, not a built copy.
        Assert.Same(library.Screen("parts/guide_hand"), probe.next);
        Assert.Equal(library.Sprites.Get("knife"), probe.picture);
        Assert.Same(library.Clips.Get("point"), probe.clip);
        Assert.Equal(new AudioClip("chop"), probe.sound);
        Assert.Same(root.Find("board")!.GetComponent<RigidBody>(), probe.body);
        Assert.Same(root.Find("hand")!.GetComponent<TemplateCounter>(), probe.counter);
        // The ~ in the list is a YAML null and keeps its place as a null entry.
        Assert.Equal([root.Find("board"), root.Find("hand/extra"), null], probe.items);
        Assert.Equal([1, 2, 3], probe.numbers);
        Assert.Equal((2, root.Find("hand/finger"), "1.5 -2"), (probe.block!.count, probe.block.target, string.Join(" ", probe.block.places)));
        // Members a block does not mention keep their defaults, here a count of 0 and a null
        // target.
        Assert.Equal([(0, root.Find("board")), (3, null)], probe.blocks.Select(b => (b.count, b.target)));
    }

    [Fact]
    public void A_button_runs_the_named_operation_on_the_behaviours_at_each_path()
    {
        var root = _folder.Load().Screen("level").Build();

        // The board's button lists four operations. The two onbtn calls raise one counter each,
        // while "pick 7" and "switchTo busy" leave their converted arguments in Given, in that
        // order. The controller is inactive and its probe disabled, yet the operations still run.
        foreach (var listener in root.Find("board")!.Require<Button>().Listeners) listener();

        Assert.Equal(1, root.Find("controller")!.Require<TemplateProbe>().Clicks);
        Assert.Equal(1, root.Find("hand")!.Require<TemplateCounter>().Count);
        Assert.Equal([7, ProbeMode.Busy], root.Find("controller")!.Require<TemplateProbe>().Given);
    }

    [Fact]
    public void Each_build_is_an_independent_copy()
    {
        var template = _folder.Load().Screen("level");
        var a = template.Build();
        var b = template.Build();

        var probeA = a.Find("controller")!.Require<TemplateProbe>();
        var probeB = b.Find("controller")!.Require<TemplateProbe>();
        // Lists are the likeliest thing for two builds to share by mistake, so one copy's lists
        // are changed and the other's are checked.
        probeA.items[0] = null;
        probeA.numbers.Add(4);
        a.Find("board")!.LocalPosition = Vector3.Zero;

        Assert.NotSame(a, b);
        Assert.Same(b.Find("board"), probeB.items[0]);
        Assert.Equal([1, 2, 3], probeB.numbers);
        Assert.Same(b.Find("hand/finger"), probeB.target);
        Assert.NotSame(probeA.block, probeB.block);
        Assert.Same(b.Find("hand/finger"), probeB.block!.target);
        Assert.Same(b.Find("hand/finger"), b.Find("hand")!.Require<TemplateCounter>().partner);
        Assert.Equal(new Vector3(10, -20, 0), b.Find("board")!.LocalPosition);
        // Only the second copy's button is run, so a listener bound to the first copy's objects
        // would show up in the click counts.
        foreach (var listener in b.Find("board")!.Require<Button>().Listeners) listener();
        Assert.Equal((0, 1), (probeA.Clicks, probeB.Clicks));
    }

    [Fact]
    public void A_built_copy_runs_in_a_world()
    {
        var world = new World();
        var copy = world.Instantiate(_folder.Load().Screen("level"));
        var loop = new Engine.Hosting.FrameLoop(world);

        // Two steps of 0.3 s reach 0.6 s, where the point clip has its key of 20 for the finger's
        // y. The comparison is to one decimal place, which leaves room for float rounding.
        loop.Step(0.3f);
        loop.Step(0.3f);

        Assert.Equal("point", copy.Find("hand")!.Require<AnimationPlayer>().Current?.Name);
        Assert.Equal(20, copy.Find("hand/finger")!.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_library_names_screens_parts_and_scenes()
    {
        _folder.Write("scenes/main.yaml", "root:\n  children: []\n");
        var library = _folder.Load();

        // Templates under screens/ lose that folder in their name, while those under scenes/ keep
        // theirs. The template's own Name is only the last part of the path.
        Assert.Equal(["level", "parts/guide_hand", "scenes/main"], library.ScreenNames.Order());
        Assert.Equal("main", library.Screen("scenes/main").Build().Name);
        Assert.Equal("guide_hand", library.Screen("parts/guide_hand").Name);
    }

    [Fact]
    public void Every_component_kind_of_the_engine_has_a_template_key()
    {
        // Comparing the sorted keys fails in both directions: for a component without a template
        // key and for a key without a component.
        Assert.Equal(ComponentNames.Kinds.Keys.Order(), ComponentKinds.ByKey.Keys.Order());
        Assert.All(ComponentKinds.ByKey.Values, k => Assert.IsType(ComponentNames.Kinds[k.Key], k.Create()));
    }
}
