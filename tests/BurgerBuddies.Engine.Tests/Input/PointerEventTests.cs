/*
 * Tests which object receives the pointer: hit testing by draw order, drag events, clicks on
 * buttons, and press and release on colliders. A test places objects around the centre of the
 * canvas, queues a gesture on the headless input, and runs enough frames for it to play out.
 * Probes write each callback they get to one shared log, with their label in front if they have
 * one, and the assertions read that log. It also fills with start and update entries, so tests
 * clear or filter it first.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Input;

/// <summary>A canvas screen at 1024 x 768 pixels: one pixel is one canvas unit, the centre is (512, 384).</summary>
public sealed class PointerEventTests
{
    private static readonly Vector2 Centre = new(512, 384);
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _screen;
    private readonly List<string> _log = [];

    public PointerEventTests() => _screen = TestScreen.Canvas(_host.World);

    /// <summary>
    /// Turns an offset in pixels from the screen centre into the world position that HitTest takes.
    /// </summary>
    private Vector2 WorldAt(float x, float y) => _host.World.Camera.ScreenToWorld(Centre + new Vector2(x, y));

    [Fact]
    public void Hit_testing_takes_the_topmost_image_and_skips_images_that_are_no_hit_target()
    {
        var back = TestScreen.Child(_screen, "back").WithImage(200, 200);
        var front = TestScreen.Child(_screen, "front", 50).WithImage(200, 200);
        var events = _host.World.Events;

        // The back image covers x from -100 to 100 and the front one -50 to 150. So 60 lies on
        // both, -80 only on the back one and 300 on neither; the front wins as the later child.
        Assert.Same(front, events.HitTest(WorldAt(60, 0)));
        Assert.Same(back, events.HitTest(WorldAt(-80, 0)));
        front.Require<Image>().HitTarget = false;
        Assert.Same(back, events.HitTest(WorldAt(60, 0)));
        Assert.Null(events.HitTest(WorldAt(300, 0)));
    }

    /// <summary>
    /// Says where the drag handlers sit relative to the image that is hit: on it, on its parent, on
    /// its parent with a disabled one on the image, or only a disabled one on the image.
    /// </summary>
    public enum Holder { Self, Parent, ParentPastDisabledChild, DisabledOnly }

    [Theory]
    [InlineData(Holder.Self, "item:begin item:drag item:drag item:drag item:end")]
    [InlineData(Holder.Parent, "item:begin item:drag item:drag item:drag item:end")]
    [InlineData(Holder.ParentPastDisabledChild, "item:begin item:drag item:drag item:drag item:end")]
    [InlineData(Holder.DisabledOnly, "")]
    public void Drags_reach_the_nearest_enabled_handler_up_the_tree(Holder holder, string expected)
    {
        var item = TestScreen.Child(_screen, "item");
        var art = holder == Holder.Self ? item : TestScreen.Child(item, "art");
        art.WithImage(100, 100);
        // This disabled probe sits on the very object that is hit, so the search must pass over it
        // and go on to the parent.
        if (holder is Holder.ParentPastDisabledChild or Holder.DisabledOnly) art.AddComponent(new Probe { Log = _log, Label = "art", Enabled = false });
        if (holder != Holder.DisabledOnly) item.AddComponent(new Probe { Log = _log, Label = "item" });
        _log.Clear();

        // Three moves of 10 pixels each, which is why the expected text holds three drags between
        // begin and end.
        _host.Input.Drag(Centre, Centre + new Vector2(30, 0), 3);
        _host.RunFrames(5);

        Assert.Equal(expected, string.Join(' ', _log.Where(l => !l.EndsWith("update", StringComparison.Ordinal) && !l.EndsWith("start", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(0f, 250f, true)] // went down on the item, the first move already far off
    [InlineData(-300f, 0f, true)] // went down beside it and moved onto it: taken where the pointer is
    [InlineData(-300f, 250f, false)] // neither place is on it
    public void A_press_counts_where_it_went_down_when_its_first_move_comes_in_the_same_frame(float downX, float toX, bool taken)
    {
        var item = TestScreen.Child(_screen, "item").WithImage(100, 100);
        item.AddComponent(new Probe { Log = _log, Label = "item" });
        _host.RunFrames(1);

        // The item reaches 50 pixels to each side, so an offset of 0 is on it while -300 and 250
        // are beside it. Flick puts the press and the first move into one frame; the later move
        // keeps the drag going before the release.
        _host.Input.Flick(Centre + new Vector2(downX, 0), Centre + new Vector2(toX, 0)).MoveBy(new Vector2(0, 60)).Release();
        _host.RunFrames(5);

        Assert.Equal(taken, _log.Contains("item:begin"));
    }

    [Fact]
    public void An_object_deactivated_mid_drag_gets_no_more_drag_events()
    {
        var item = TestScreen.Child(_screen, "item").WithImage(100, 100);
        var probe = item.With(new Probe { Log = _log });

        _host.Input.Drag(Centre, Centre + new Vector2(60, 0), 6);
        // The first frame takes the press and the next two a move each, which makes the two drags
        // counted below. The gesture still has moves and a release to come when the item is
        // switched off.
        _host.RunFrames(3);
        item.SetActive(false);
        _host.RunFrames(5);

        Assert.Equal(2, probe.Drags.Count);
        Assert.DoesNotContain("end", _log);
    }

    [Fact]
    public void A_click_selects_the_button_before_its_listeners_run_and_a_disabled_button_takes_none()
    {
        var start = TestScreen.Child(_screen, "start").WithImage(200, 80);
        var button = start.With(new Button());
        SceneObject? selectedInListener = null;
        var clicks = 0;
        // Records the selection from inside the listener, since a check after the click could not
        // show which came first.
        button.AddListener(() => { clicks++; selectedInListener = _host.World.Events.CurrentSelected; });

        _host.Input.Click(Centre);
        _host.RunFrames(2);
        Assert.Equal(1, clicks);
        Assert.Same(start, selectedInListener);

        // Pressed on the button but released 300 pixels away, beyond its half width of 100, so
        // this is no click. The count of 1 at the end covers this gesture as well as the click on
        // the disabled button.
        _host.Input.Press(Centre).MoveTo(Centre + new Vector2(300, 0), 2).Release();
        _host.RunFrames(4);
        button.Enabled = false;
        _host.Input.Click(Centre);
        _host.RunFrames(2);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Press_and_release_go_to_the_topmost_collider_by_draw_order(bool redOnTop)
    {
        var red = TestScreen.Child(_screen, "red").WithCollider(100, 100).With(new Probe { Log = _log, Label = "red" });
        TestScreen.Child(_screen, "blue", 40).WithCollider(100, 100).With(new Probe { Log = _log, Label = "blue" });
        _host.Step();
        // Setting the same parent again moves red behind blue in the list of children, so it is
        // drawn last and lies on top.
        if (redOnTop) red.Owner.SetParent(_screen);
        _log.Clear();

        // The press at x 20 is inside both colliders, as red spans -50 to 50 and blue -10 to 90.
        // The release is far from either, yet "up" must go to the object that got "down".
        _host.Input.Press(Centre + new Vector2(20, 0)).MoveTo(Centre + new Vector2(400, 300), 3).Release();
        _host.RunFrames(5);

        var top = redOnTop ? "red" : "blue";
        Assert.Equal([$"{top}:down", $"{top}:up"], _log.Where(l => l.EndsWith("down", StringComparison.Ordinal) || l.EndsWith("up", StringComparison.Ordinal)));
    }
}
