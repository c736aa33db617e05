/*
 * Verifies when two colliders count as touching and how often a contact is reported. Tests place
 * boxes on a canvas, move, switch, turn or scale them between frames, and count the contacts each
 * box's probe has collected. A contact is recorded when an overlap begins, not for every frame it
 * lasts, so the counts tell a lasting touch from a renewed one. Positions are set directly, and
 * the host must step before a change shows up in the contacts.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Engine.Tests.Physics;

/// <summary>Colliders on a canvas screen, sizes and places in canvas units.</summary>
public sealed class ContactTests
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _screen;

    public ContactTests() => _screen = TestScreen.Canvas(_host.World);

    /// <summary>
    /// Returns the probe and not the object, since tests read its Contacts and reach the object
    /// through Owner. The enabled flag switches only the probe; the collider stays on.
    /// </summary>
    private Probe Box(string name, float x, float y = 0, float w = 100, float h = 100, bool enabled = true) =>
        TestScreen.Child(_screen, name, x, y).WithCollider(w, h).With(new Probe { Enabled = enabled });

    [Fact]
    public void Overlap_begins_one_contact_on_both_objects_disabled_behaviours_too_and_pushes_nothing()
    {
        var a = Box("a", 0);
        var b = Box("b", 400, enabled: false);
        _host.Step();

        b.Owner.LocalPosition = new Vector3(50, 10, 0);
        // Ten frames of unbroken overlap must still give one contact on each side, and b's probe
        // gets it although it is disabled. The positions are compared to show that touching
        // colliders do not move each other.
        _host.RunFrames(10);

        Assert.Equal([b.Owner], a.Contacts);
        Assert.Equal([a.Owner], b.Contacts);
        TestScreen.Near(new Vector3(50, 10, 0), b.Owner.LocalPosition);
        TestScreen.Near(Vector3.Zero, a.Owner.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_a_collider_off_and_on_while_overlapping_begins_a_new_contact(bool wholeObject)
    {
        var a = Box("a", 0);
        var b = Box("b", 50);
        _host.RunFrames(3);
        Assert.Single(a.Contacts);

        // The frames run while it is off let the overlap end; switching it on again is then a new
        // beginning, seen after a single step.
        Switch(b, false);
        _host.RunFrames(3);
        Switch(b, true);
        _host.Step();

        Assert.Equal(2, a.Contacts.Count);
        Assert.Equal(2, b.Contacts.Count);

        void Switch(Probe p, bool on)
        {
            if (wholeObject) p.Owner.SetActive(on);
            else p.Owner.Require<BoxCollider>().Enabled = on;
        }
    }

    public enum Change { None, Rotate, Scale, RotateParent }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.Rotate, true)]
    [InlineData(Change.Scale, true)]
    [InlineData(Change.RotateParent, true)]
    public void The_objects_rotation_and_scale_apply_to_its_collider(Change change, bool touches)
    {
        // A bar lying flat that only reaches the box above it when stood up, stretched or turned with its parent.
        var holder = TestScreen.Child(_screen, "holder");
        // The bar reaches only 10 units up and the box begins at 120. Turned by 90 degrees either
        // way the bar reaches 150, and scaled by 13 it reaches 130, so each change makes them
        // touch.
        var bar = TestScreen.Child(holder, "bar").WithCollider(300, 20).With(new Probe());
        Box("box", 0, 140, 40, 40);
        switch (change)
        {
            case Change.Rotate: bar.Owner.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case Change.Scale: bar.Owner.LocalScale = new Vector3(1, 13, 1); break;
            case Change.RotateParent: holder.LocalEulerAngles = new Vector3(0, 0, -90); break;
        }

        _host.RunFrames(2);

        Assert.Equal(touches, bar.Contacts.Count == 1);
    }

    [Fact]
    public void Colliders_that_only_come_near_do_not_touch()
    {
        var a = Box("a", 0);
        var b = Box("b", 400);
        _host.Step();

        // Two boxes 100 wide touch when their centres are less than 100 apart: 104 leaves a gap of
        // 4, while 98 overlaps by 2.
        b.Owner.LocalPosition = new Vector3(104, 0, 0);
        _host.RunFrames(5);
        Assert.Empty(a.Contacts);

        b.Owner.LocalPosition = new Vector3(98, 0, 0);
        _host.Step();
        Assert.Single(a.Contacts);
    }

    [Fact]
    public void A_dragged_collider_sweeping_back_and_forth_begins_again_on_every_visit()
    {
        // A peeler passing over three tall strips twice, moving a few canvas units per frame.
        var peeler = Box("peeler", -200, 0, 44, 56);
        var strips = new[] { Box("s0", -40, 0, 34, 90), Box("s1", 0, 0, 34, 90), Box("s2", 40, 0, 34, 90) };
        _host.Step();

        // Each sweep covers 400 units in 60 steps, about 6.7 a frame. Peeler and strip touch
        // within 39 units of each other, so no strip is jumped over, and both ends of the sweep
        // are clear of all three.
        foreach (var x in Sweep(-200, 200).Concat(Sweep(200, -200)))
        {
            peeler.Owner.LocalPosition = new Vector3(x, 0, 0);
            _host.Step();
        }

        Assert.All(strips, s => Assert.Equal(2, s.Contacts.Count));
        // The strips are 40 apart, so the peeler touches two at once for part of the way. Contacts
        // are thus kept for each pair: three strips on two passes make 6.
        Assert.Equal(6, peeler.Contacts.Count);

        static IEnumerable<float> Sweep(float from, float to)
        {
            for (var i = 1; i <= 60; i++) yield return from + (to - from) * i / 60;
        }
    }

    [Fact]
    public void Growing_a_collider_that_already_touches_begins_no_new_contact()
    {
        var a = Box("a", 0);
        Box("b", 60);
        _host.Step();

        // The boxes overlap by 40 units from the start. The tween ends after 0.5 s, within the 0.6
        // s run, so the collider changes size over many frames without the touch ever ending.
        _host.World.Tweens.ScaleTo(a.Owner, new Vector3(1.5f, 1.5f, 1), 0.5f, EaseType.linear);
        _host.RunSeconds(0.6f);

        Assert.Single(a.Contacts);
    }
}
