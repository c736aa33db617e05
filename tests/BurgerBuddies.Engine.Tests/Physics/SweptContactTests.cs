using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Physics;

/// <summary>A 20-unit-wide blade dragged over a row of 26-unit pieces; one pixel is one canvas unit.</summary>
public sealed class SweptContactTests
{
    private static readonly Vector2 Centre = new(512, 384);
    private static readonly float[] Row = [-160, -80, 0, 80, 160];
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _screen;

    public SweptContactTests() => _screen = TestScreen.Canvas(_host.World);

    private Probe Blade(float x) =>
        TestScreen.Child(_screen, "blade", x).WithImage(20, 60).WithCollider(20, 60).With(new Grabbable { Snap = true }).Owner.With(new Probe());

    private Probe Piece(int i, bool touchable = true)
    {
        var p = TestScreen.Child(_screen, $"p{i}", Row[i]).WithCollider(26, 40).With(new Probe());
        p.Owner.Require<BoxCollider>().Enabled = touchable;
        return p;
    }

    private void Swipe(float from, float to, int frames)
    {
        _host.Input.Press(Centre + new Vector2(from, 0)).MoveTo(Centre + new Vector2(to, 0), frames).Idle(2).Release();
        _host.RunFrames(frames + 4);
    }

    [Theory]
    [InlineData(-300, 300, 6)] // 100 units a frame: no end position touches more than one piece
    [InlineData(300, -300, 6)]
    [InlineData(-300, 300, 2)] // 300 units a frame
    [InlineData(-300, 300, 120)]
    public void A_dragged_sensor_begins_one_contact_with_each_piece_it_crosses_in_crossing_order(float from, float to, int frames)
    {
        var blade = Blade(from);
        var pieces = Row.Select((_, i) => Piece(i)).ToArray();
        _host.Step();

        Swipe(from, to, frames);

        var crossed = from < to ? pieces : pieces.Reverse().ToArray();
        Assert.Equal(crossed.Select(p => p.Owner), blade.Contacts);
        Assert.All(pieces, p => Assert.Equal([blade.Owner], p.Contacts));
    }

    [Fact]
    public void An_object_the_game_moves_far_in_one_frame_jumps_without_touching_what_lies_between()
    {
        var item = TestScreen.Child(_screen, "item", -300).WithCollider(20, 60).With(new Probe());
        var pieces = Row.Select((_, i) => Piece(i)).ToArray();
        _host.Step();

        item.Owner.LocalPosition = new Vector3(300, 0, 0);
        _host.RunFrames(3);

        Assert.Empty(item.Contacts);
    }

    [Theory]
    [InlineData(300, 0)] // switched on behind the blade: the sweep already passed it
    [InlineData(0, 1)] // switched on under the blade's end position: touched at once
    public void A_piece_a_reaction_switches_on_mid_sweep_is_touched_only_by_later_moves(float end, int contactsAfterSwipe)
    {
        var blade = Blade(-300);
        var first = Piece(1);
        var later = Piece(2, touchable: false);
        first.OnContact = (_, _) => later.Owner.Require<BoxCollider>().Enabled = true;
        _host.Step();

        Swipe(-300, end, 1);
        Assert.Equal(contactsAfterSwipe, later.Contacts.Count);

        // Back over it: a later crossing counts (from on top of it, leaving is no new touch).
        Swipe(end, -300, 1);
        Assert.Single(later.Contacts);
        Assert.Equal(2, first.Contacts.Count);
        Assert.Equal(blade.Contacts.Count, first.Contacts.Count + later.Contacts.Count);
    }

    [Theory]
    [InlineData(false)] // the blade hides itself at its first touch (a steak laid on a plate)
    [InlineData(true)] // or switches its collider off
    public void A_blade_switched_off_by_its_first_touch_touches_nothing_more_in_the_same_sweep(bool colliderOnly)
    {
        var blade = Blade(-300);
        var pieces = Row.Select((_, i) => Piece(i)).ToArray();
        blade.OnContact = (b, _) =>
        {
            if (colliderOnly) b.Owner.Require<BoxCollider>().Enabled = false;
            else b.Owner.SetActive(false);
        };
        _host.Step();

        Swipe(-300, 300, 1);

        Assert.Equal([pieces[0].Owner], blade.Contacts);
        Assert.Equal([[blade.Owner], [], [], [], []], pieces.Select(p => p.Contacts.ToArray()));
    }
}
