/*
 * Exercises playing by keyboard alone: moving a highlight between things, clicking, picking an
 * item up, carrying it to a place and dropping it. Each test taps keys on the headless host, lets
 * some frames pass, and reads the highlight, the candidates and the carried item from the world's
 * keyboard play. Many also check the shared pointer, which the keyboard holds down while it
 * carries and must release afterwards. The screen built in the constructor is common to all tests,
 * but fresh for each.
 */
using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Input;

/// <summary>A screen of 1024 x 768 pixels (a pixel is a canvas unit): a button top left, an item bottom left, a plate
/// bottom right.</summary>
public sealed class KeyboardPlayTests
{
    private static readonly Vector2 Centre = new(512, 384);
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _button, _item, _plate;
    private int _clicks;

    public KeyboardPlayTests()
    {
        var screen = TestScreen.Canvas(_host.World);
        _button = TestScreen.Child(screen, "button", -300, 250).WithImage(120, 80);
        _button.AddComponent<Button>().AddListener(() => _clicks++);
        _item = TestScreen.Child(screen, "item", -300, -200).WithImage(100, 100).WithCollider(100, 100);
        _item.AddComponent(new Grabbable { Snap = true });
        // The image is no hit target, but the collider makes the plate a place to carry things to;
        // one test turns that collider off to take the place away.
        _plate = TestScreen.Child(screen, "plate", 300, -200).WithImage(160, 100, hitTarget: false).WithCollider(160, 100);
    }

    private KeyboardPlay Keys => _host.World.Keyboard;

    /// <summary>
    /// Queues the press and the release together, then runs the given number of frames. Callers
    /// pass a larger count where the pointer needs time to act, such as 6 to pick up and 40 to
    /// carry across.
    /// </summary>
    private void Tap(Key key, int after = 2)
    {
        _host.Input.KeyDown(key).KeyUp(key);
        _host.RunFrames(after);
    }

    [Fact]
    public void The_highlight_goes_in_reading_order_and_space_clicks_a_button()
    {
        // The item lies about 361 units from the middle and the button about 391, so the item
        // comes first and the second tap moves on to the button. The plate is left out as long as
        // nothing is carried.
        Tap(Key.Right);
        // No guide here: the thing nearest the middle first, then rows from the top.
        Assert.Equal([_item, _button], Keys.Candidates);
        Tap(Key.Right);
        Assert.Same(_button, Keys.Highlighted);
        Tap(Key.Space);
        Assert.Equal(1, _clicks);
        Assert.False(_host.World.Input.PointerHeld);
    }

    [Fact]
    public void A_tap_picks_the_item_up_and_space_on_the_plate_carries_it_there_and_lets_go()
    {
        Tap(Key.Tab);
        Assert.Same(_item, Keys.Highlighted);
        Tap(Key.Space, after: 6);
        Assert.Same(_item, Keys.Carried);
        // While something is carried, the candidates are the places to put it and no longer the
        // things to use.
        Assert.Equal([_plate], Keys.Candidates);
        Tap(Key.Space, after: 40);
        Assert.Null(Keys.Carried);
        Assert.False(_host.World.Input.PointerHeld);
        TestScreen.Near(ScreenPoint.CentreOf(_host.World.Camera, _plate), ScreenPoint.CentreOf(_host.World.Camera, _item), 1f);
    }

    /// <summary>The child moved the highlight off the guide's thing; the guide turns to another thing in the very frame
    /// Space goes down: the press is for what the child saw highlighted.</summary>
    [Fact]
    public void Space_acts_on_the_highlight_the_child_sees_even_when_the_guide_turns_that_frame()
    {
        var guide = TestScreen.Child(_button.Parent!, "guide").AddComponent(new Guide());
        Tap(Key.Tab);
        Tap(Key.Right);
        Assert.Same(_button, Keys.Highlighted);
        // If the highlight followed the guide before Space was handled, the item would be picked
        // up: no click would be counted and Carried would be set.
        guide.NextTool = _item;
        Tap(Key.Space, after: 6);
        Assert.Equal(1, _clicks);
        Assert.Null(Keys.Carried);
    }

    /// <summary>
    /// Stands in for a game's guide: a test sets the next tool directly, and there is never a
    /// target.
    /// </summary>
    private sealed class Guide : Behaviour, INextThing
    {
        public SceneObject? NextTool { get; set; }
        public SceneObject? NextTarget => null;
    }

    [Fact]
    public void With_nowhere_to_go_space_lets_the_carried_item_go()
    {
        // Without its collider the plate is no candidate, so Space has no destination and has to
        // release the item where it is.
        _plate.Require<BoxCollider>().Enabled = false;
        Tap(Key.Tab);
        Tap(Key.Space, after: 6);
        Assert.Same(_item, Keys.Carried);
        Assert.Empty(Keys.Candidates);
        Tap(Key.Space, after: 3);
        Assert.Null(Keys.Carried);
        Assert.False(_host.World.Input.PointerHeld);
    }

    [Fact]
    public void A_hand_on_the_mouse_takes_the_pointer_back_and_lets_go_of_a_carried_item()
    {
        Tap(Key.Tab);
        Tap(Key.Space, after: 6);
        Assert.True(_host.World.Input.PointerHeld);
        // One mouse move is enough: the keyboard turns inactive, drops the item, releases the
        // pointer and leaves it where the mouse put it.
        _host.Input.MoveTo(Centre, 1);
        _host.RunFrames(2);
        Assert.False(Keys.Active);
        Assert.Null(Keys.Carried);
        Assert.False(_host.World.Input.PointerHeld);
        Assert.Equal(Centre, _host.World.Input.PointerPosition);
    }
}
