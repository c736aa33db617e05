/*
 * Checks how DrawListBuilder turns a scene into a flat, ordered list of quads and texts in window
 * pixels. The constructor sets up a world with one canvas, Add hangs items on it, and Build fits
 * the picture to a window, derives the world-to-window matrix and fills a new DrawList. The tests
 * then read corners, texture coordinates, colours and order from that list. BuildUpcoming is
 * called directly, as it lists the images that are not being drawn yet.
 */
using System.Numerics;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>A screen of 1024 x 768 canvas units in a window of the same size: window pixel = (512 + x, 384 - y).</summary>
public class DrawListBuilderTests
{
    private static readonly Sprite Card = new("card", new Vector2(100, 50));

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's objects.
    /// </summary>
    private readonly World _world = new();
    private readonly SceneObject _canvas;

    public DrawListBuilderTests()
    {
        _canvas = new SceneObject("screen");
        _canvas.AddComponent<Canvas>();
        _world.AddRoot(_canvas);
        _canvas.Require<Canvas>().SetRenderCamera(_world.Camera);
    }

    /// <summary>
    /// The position is relative to the parent, which is the shared canvas unless one is given.
    /// Returning the object lets a test turn it, switch it off or use it as a parent.
    /// </summary>
    private SceneObject Add(Component c, Vector2 at, SceneObject? parent = null)
    {
        var o = new SceneObject("item") { LocalPosition = new Vector3(at, 0) };
        o.AddComponent(c);
        (parent ?? _canvas).Add(o);
        return o;
    }

    private DrawList Build(int windowWidth = 1024, int windowHeight = 768)
    {
        var list = new DrawList();
        var box = Letterbox.Fit(windowWidth, windowHeight);
        new DrawListBuilder().Build(_world, ScreenTransform.WorldToWindow(_world.Camera, box), list);
        return list;
    }

    /// <summary>
    /// Canvas (200, 100) is window (712, 284). The card is 100 x 50, so its corners lie 50 to the
    /// sides and 25 above and below: 662..762 by 259..309.
    /// </summary>
    [Fact]
    public void An_image_becomes_a_quad_at_its_canvas_place_in_window_pixels()
    {
        Add(new Image { Sprite = Card }, new Vector2(200, 100));
        var item = Assert.Single(Build().Items.ToArray());
        AssertNear(new Vector2(662, 259), item.P0); // top-left
        AssertNear(new Vector2(762, 309), item.P2); // bottom-right
        Assert.Equal((0f, 0f, 1f, 1f), (item.U0, item.V0, item.U1, item.V1));
        Assert.Equal(1f, item.PixelScale, 3);
    }

    /// <summary>
    /// The whole card at canvas x = 150 covers 612..712 by 359..409. A quarter from the start keeps
    /// 25 of its 100 pixels, 612..637, with U 0..0.25, so the texture is cut and not squeezed. V
    /// grows downwards, so the bottom half has V 0.5..1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 612, 637, 359, 409, 0, 0.25f, 0, 1)]  // left quarter
    [InlineData(FillMethod.Horizontal, false, 0.25f, 687, 712, 359, 409, 0.75f, 1, 0, 1)] // right quarter
    [InlineData(FillMethod.Vertical, true, 0.5f, 612, 712, 384, 409, 0, 1, 0.5f, 1)]      // bottom half
    [InlineData(FillMethod.Vertical, false, 0.5f, 612, 712, 359, 384, 0, 1, 0, 0.5f)]     // top half
    [InlineData(FillMethod.None, true, 0.1f, 612, 712, 359, 409, 0, 1, 0, 1)]             // no fill method: whole
    public void A_fill_cuts_the_quad_and_the_texture_alike(FillMethod method, bool fromStart, float amount,
        float left, float right, float top, float bottom, float u0, float u1, float v0, float v1)
    {
        Add(new Image { Sprite = Card, FillMethod = method, FillFromStart = fromStart, FillAmount = amount }, new Vector2(150, 0));
        var item = Assert.Single(Build().Items.ToArray());
        AssertNear(new Vector2(left, top), item.P0);
        AssertNear(new Vector2(right, bottom), item.P2);
        Assert.Equal((u0, u1, v0, v1), (item.U0, item.U1, item.V0, item.V1));
    }

    [Fact]
    public void A_flip_mirrors_the_corners_and_a_turn_rotates_text()
    {
        var flipped = Add(new Image { Sprite = Card }, Vector2.Zero);
        // Half a turn about the vertical axis swaps left and right: P0, normally at x = 462, goes
        // to 562 and keeps its y.
        flipped.LocalEulerAngles = new Vector3(0, 180, 0);
        var turned = Add(new TextLabel { Text = "hi", FontSize = 40 }, new Vector2(0, 100));
        turned.LocalEulerAngles = new Vector3(0, 0, 90);
        var items = Build().Items;
        AssertNear(new Vector2(562, 359), items[0].P0); // the sprite's left edge is drawn on the right
        Assert.Equal(DrawKind.Text, items[1].Kind);
        AssertNear(new Vector2(512, 284), items[1].Pivot);
        // Window y points down while canvas y points up, so a turn of +90 in the scene comes out
        // as -90.
        Assert.Equal(-90f, items[1].Rotation, 3);           // counter-clockwise on screen
        Assert.Equal(40f, items[1].FontPixels, 3);
    }

    /// <summary>
    /// Each image or label before the last is hidden for a different reason: disabled, fully
    /// transparent, filled to nothing, without text, or switched off itself or through its parent.
    /// Assert.Single therefore fails if any one of them leaks through.
    /// </summary>
    [Fact]
    public void Hidden_things_draw_nothing_and_colours_clamp()
    {
        Add(new Image { Sprite = Card, Enabled = false }, Vector2.Zero);
        Add(new Image { Sprite = Card, Color = new Color4(1, 1, 1, 0) }, Vector2.Zero);
        Add(new Image { Sprite = Card, FillMethod = FillMethod.Horizontal, FillAmount = 0 }, Vector2.Zero);
        Add(new TextLabel { Text = "" }, Vector2.Zero);
        var parent = Add(new Image { Sprite = Card }, Vector2.Zero);
        Add(new Image { Sprite = Card }, Vector2.Zero, parent);
        parent.SetActive(false);
        Add(new Image { Sprite = Card, Color = new Color4(2, 0.5f, -1, 3) }, Vector2.Zero);
        var item = Assert.Single(Build().Items.ToArray());
        Assert.Equal(new Color4(1, 0.5f, 0, 1), item.Color);
    }

    [Fact]
    public void Upcoming_lists_the_switched_off_images_in_draw_order_placed_as_if_shown()
    {
        Add(new Image { Sprite = Card }, Vector2.Zero); // shown: not upcoming
        var page = Add(new Image { Sprite = new Sprite("page1", new Vector2(10, 10)) }, new Vector2(200, 100));
        page.SetActive(false);
        Add(new Image { Sprite = new Sprite("cat", new Vector2(10, 10)) }, new Vector2(10, 0), page);
        var list = new DrawList();
        new DrawListBuilder().BuildUpcoming(_world, ScreenTransform.WorldToWindow(_world.Camera, Letterbox.Fit(1024, 768)), list);
        var items = list.Items.ToArray();
        Assert.Equal(["page1", "cat"], items.Select(i => i.Sprite!.Name));
        // The cat is at 200 + 10 = 210 across, so its centre is window (722, 284) and its corner
        // lies 5 pixels up and left of that. The switched-off page must still pass its position on
        // to its child.
        AssertNear(new Vector2(717, 279), items[1].P0); // the cat's top-left, under its page at (200, 100)
    }

    [Fact]
    public void Upcoming_puts_the_deepest_first_and_counts_images_drawn_as_nothing()
    {
        // A separate world, because earlierScreen has to be added as a root before the canvas, and
        // the shared world already holds one.
        var world = new World();
        var earlier = new SceneObject("earlierScreen");
        earlier.AddComponent(new Image { Sprite = new Sprite("earlierWall", new Vector2(10, 10)) });
        earlier.SetActive(false);
        world.AddRoot(earlier);
        var canvas = new SceneObject("screen");
        canvas.AddComponent<Canvas>();
        world.AddRoot(canvas);
        canvas.Require<Canvas>().SetRenderCamera(world.Camera);
        Add(new Image { Sprite = new Sprite("fill", new Vector2(10, 10)), FillMethod = FillMethod.Horizontal, FillAmount = 0 }, Vector2.Zero, canvas);
        Add(new Image { Sprite = new Sprite("fadingIn", new Vector2(10, 10)), Color = new Color4(1, 1, 1, 0) }, Vector2.Zero, canvas);
        Add(new Image { Sprite = Card }, Vector2.Zero, canvas); // shown: not upcoming
        Add(new Image { Sprite = new Sprite("nextScreen", new Vector2(10, 10)) }, Vector2.Zero, canvas).SetActive(false);
        var story = Add(new Image { Sprite = Card }, Vector2.Zero, canvas);
        Add(new Image { Sprite = new Sprite("nextPage", new Vector2(10, 10)) }, Vector2.Zero, story).SetActive(false);
        var list = new DrawList();
        new DrawListBuilder().BuildUpcoming(world, ScreenTransform.WorldToWindow(world.Camera, Letterbox.Fit(1024, 768)), list);
        var items = list.Items.ToArray();
        // nextPage hangs under the shown story, one level below the canvas's children, and so
        // leads. Those children follow in the order they were added, and earlierWall, on a root of
        // its own, comes last although it was added first.
        Assert.Equal(["nextPage", "fill", "fadingIn", "nextScreen", "earlierWall"], items.Select(i => i.Sprite!.Name));
        Assert.Equal((1f, 1f), (items[1].U1, items[2].Color.A)); // placed whole and opaque, as once shown
    }

    [Fact]
    public void Particles_draw_one_quad_each_in_the_emitters_frame_after_their_parent()
    {
        // Without speed or gravity the particles stay at the emitter, canvas (-200, 0) or window
        // (312, 384), so their centres can be checked exactly.
        var fx = new ParticleEffect { Sprite = Card, Burst = 5, Gravity = 0, SpeedMin = 0, SpeedMax = 0, StartSize = 0.5f };
        var emitter = Add(fx, new Vector2(-200, 0));
        Add(new Image { Sprite = Card }, Vector2.Zero, emitter);
        fx.Play();
        var items = Build().Items;
        Assert.Equal(6, items.Length);
        for (var i = 0; i < 5; i++)
        {
            var centre = (items[i].P0 + items[i].P2) / 2;
            AssertNear(new Vector2(312, 384), centre);
            // The diagonal does not change with a particle's random turn: the root of 100² + 50²
            // is 111.80, and half of that is 55.90.
            Assert.Equal(55.90f, Vector2.Distance(items[i].P0, items[i].P2), 1); // the card at half size, turned any way
        }
        Assert.Null(items[5].Label);
    }

    /// <summary>
    /// The scale is the smaller of 1280 / 1024 = 1.25 and 1024 / 768 = 1.33. The picture is then
    /// 1280 x 960 with bars of 32 above and below, its centre at (640, 512), and half a card
    /// measures 62.5 by 31.25.
    /// </summary>
    [Fact]
    public void A_letterboxed_window_offsets_and_scales_the_picture()
    {
        Add(new Image { Sprite = Card }, Vector2.Zero);
        var item = Build(1280, 1024).Items[0];
        AssertNear(new Vector2(640 - 62.5f, 512 - 31.25f), item.P0);
        Assert.Equal(1.25f, item.PixelScale, 3);
    }

    [Fact]
    public void Building_again_allocates_nothing()
    {
        for (var i = 0; i < 50; i++) Add(new Image { Sprite = Card }, new Vector2(i, i));
        Add(new TextLabel { Text = "hello" }, Vector2.Zero);
        var fx = new ParticleEffect { Sprite = Card, Burst = 20 };
        Add(fx, Vector2.Zero);
        fx.Play();
        var list = new DrawList();
        var builder = new DrawListBuilder();
        var m = ScreenTransform.WorldToWindow(_world.Camera, Letterbox.Fit(1024, 768));
        // The first build may allocate while buffers grow to size; only the second is measured.
        // Builder, list and matrix are made beforehand and reused, which the Build helper would
        // not do.
        builder.Build(_world, m, list);
        // Counts this thread alone, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        builder.Build(_world, m, list);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(71, list.Count); // 50 images, a label, 20 particles
    }

    /// <summary>
    /// Corners pass through float matrices, so a hundredth of a pixel is allowed for rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
