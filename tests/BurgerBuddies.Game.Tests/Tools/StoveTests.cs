/*
 * Tests the stove stage: laying steaks on plates, oiling the pan, frying, and moving the steak to
 * the board with a fork. Each test builds its own StoveFixture, whose stage count starts at 8, and
 * brings objects together with Touch or Drop. The fixture's static helpers read whether an image,
 * collider or button is on. Long actions are checked by running game time to just before and just
 * after the moment they should change something.
 */
using System.Numerics;
using BurgerBuddies.Game.Tests.Fixtures;
using static BurgerBuddies.Game.Tests.Fixtures.StoveFixture;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class StoveTests
{
    private static readonly Vector2 Start = new(-50, 20);

    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(1, true, 1)]
    [InlineData(2, false, -1)]
    public void A_steak_on_a_plate_is_put_there_and_the_first_two_plates_restore_it_and_show_more(int plate, bool restores, int extra)
    {
        var s = new StoveFixture();
        var steak = s.Steaks[0];
        // The anchor is set apart from the steak's present place, so standing at Start afterwards
        // can only come from being put back. The enlarged scale below serves the same purpose.
        Tool(steak).anchorPos = Start;
        steak.LocalScale = new Vector3(1.4f, 1.4f, 1);
        Touch(steak, s.Plates[plate]);

        Assert.Equal((false, false, 7), (steak.ActiveSelf, Tool(steak).hand!.ActiveSelf, s.Stage.count));
        Assert.Equal((true, false), (ImageOn(s.Plates[plate]), ColliderOn(s.Plates[plate])));
        // Plate 2 must fail this check: its steak disappears without its place and scale being
        // restored, and the two shows below stay off too.
        Assert.Equal(restores, steak.AnchoredPosition == Start && steak.LocalScale == Vector3.One);
        Assert.Equal((restores, restores), (s.PlatedShows.ActiveSelf, ButtonOn(s.PlatedButton)));
        Assert.Equal([extra == 0, extra == 1], s.PlateExtras.Select(e => e.ActiveSelf));
        Assert.Equal(["itemclick"], s.F.Audio.Played);
    }

    [Fact]
    public void Each_plate_takes_one_steak_and_three_plates_are_three_steps()
    {
        var s = new StoveFixture();
        s.Drop(s.Steaks[0], s.Plates[0]);
        // Plate 0 is taken and its collider is off, so the second steak stays visible and the
        // count holds at 7. It can still go to plate 2 afterwards.
        s.Drop(s.Steaks[1], s.Plates[0]);
        Assert.Equal((false, true, 7), (s.Steaks[0].ActiveSelf, s.Steaks[1].ActiveSelf, s.Stage.count));

        s.Drop(s.Steaks[1], s.Plates[2]);
        s.Drop(s.Steaks[2], s.Plates[1]);
        Assert.Equal(5, s.Stage.count);
        Assert.All(s.Plates, p => Assert.True(ImageOn(p)));
    }

    [Fact]
    public void The_oil_counts_at_once_spreads_in_ten_one_second_steps_and_the_bottle_goes_at_eleven_seconds()
    {
        var s = new StoveFixture();
        Touch(s.Bottle, s.Pan);
        Assert.Equal((7, false, false, true), (s.Stage.count, ImageOn(s.Bottle), Tool(s.Bottle).Enabled, s.OilStream.ActiveSelf));
        Assert.Equal((true, true), (s.Bottle.ActiveSelf, ColliderOn(s.Bottle)));

        var scales = new List<float>();
        // A quarter-second offset puts each sample between two growth steps, so the list is not
        // upset by which frame a step falls on.
        s.F.Seconds(0.25f);
        for (var i = 0; i < 10; i++)
        {
            scales.Add(s.OilPool.LocalScale.X);
            s.F.Seconds(1f);
        }
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f], scales);
        // The loop ends at 10.25 s, after the tenth step, with the pool at full size and the
        // stream still running.
        Assert.Equal(Vector3.One, s.OilPool.LocalScale);
        Assert.True(s.OilStream.ActiveSelf);

        // At 10.75 s the stream has stopped but the bottle is still there; at 11.25 s it is gone
        // and the things after the oil show.
        s.F.Seconds(0.5f);
        Assert.Equal((false, true, false), (s.OilStream.ActiveSelf, s.Bottle.ActiveSelf, s.AfterOil[0].ActiveSelf));
        s.F.Seconds(0.5f);
        Assert.Equal((false, true, true), (s.Bottle.ActiveSelf, s.AfterOil[0].ActiveSelf, s.AfterOil[1].ActiveSelf));
        Assert.Equal(7, s.Stage.count);

        var glugs = s.F.Audio.Played.Count(n => n == "glug");
        // A range, since the test does not fix the exact number of glugs. The check three seconds
        // later matters more: the sound must have stopped.
        Assert.InRange(glugs, 8, 11);
        s.F.Seconds(3);
        Assert.Equal(glugs, s.F.Audio.Played.Count(n => n == "glug"));
    }

    [Fact]
    public void The_bottle_put_away_still_pours_again_when_it_touches_the_pan_anew()
    {
        var s = new StoveFixture();
        var away = s.Bottle.Position;
        s.Drop(s.Bottle, s.Pan);
        Assert.Equal((7, false), (s.Stage.count, Tool(s.Bottle).Enabled));

        // The bottle is moved off and two frames run so that the first contact can end; the next
        // drop is then a new touch. It takes a second step, 7 to 6, although the tool was disabled
        // by the first pour.
        s.Bottle.Position = away;
        s.F.Frames(2);
        s.Drop(s.Bottle, s.Pan);
        Assert.Equal(6, s.Stage.count);
    }

    [Fact]
    public void A_steak_in_the_pan_fries_for_twenty_seconds_then_brings_the_fork_and_the_off_knob()
    {
        var s = new StoveFixture();
        Touch(s.PanItem, s.PanSteak);
        Assert.Equal((true, true, 7), (ImageOn(s.PanSteak), s.Frying.ActiveSelf, s.Stage.count));
        // The steak item turns invisible and untouchable but stays active until the frying ends at
        // twenty seconds, when the fork and the off button come on together.
        Assert.Equal((true, false, false, false), (s.PanItem.ActiveSelf, ImageOn(s.PanItem), ColliderOn(s.PanItem), Tool(s.PanItem).hand!.ActiveSelf));

        s.F.Seconds(19.9f);
        Assert.Equal((true, false, false), (s.PanItem.ActiveSelf, s.Fork.ActiveSelf, ButtonOn(s.OffButton)));
        var sizzles = s.F.Audio.Played.Count(n => n == "sizzle");
        Assert.InRange(sizzles, 13, 16);

        s.F.Seconds(0.2f);
        Assert.Equal((false, true, true), (s.PanItem.ActiveSelf, s.Fork.ActiveSelf, ButtonOn(s.OffButton)));
        s.F.Seconds(3);
        Assert.Equal(sizzles, s.F.Audio.Played.Count(n => n == "sizzle"));
    }

    [Fact]
    public void The_fork_lifts_the_steak_without_a_jump_and_lays_it_on_the_baked_spot()
    {
        var s = new StoveFixture();
        // The fork is shown by hand, which spares the test the twenty seconds of frying that would
        // bring it.
        s.Fork.SetActive(true);
        Touch(s.PanItem, s.PanSteak);
        var where = s.Frying.Position;
        var second = s.PanSteak.GetChild(1);

        Touch(s.Fork, s.PanSteak);
        // The frying steak becomes a child of the fork but keeps its world position, so nothing
        // jumps on screen. It also leaves PanSteak, whose second child therefore moves up to index
        // 0.
        Assert.Equal((s.Fork, where, false, 6), (s.Frying.Parent, s.Frying.Position, s.PanSteak.ActiveSelf, s.Stage.count));
        Assert.Same(second, s.PanSteak.GetChild(0));
        s.Fork.Position += new Vector3(1, 2, 0);
        Assert.Equal(where + new Vector3(1, 2, 0), s.Frying.Position);

        Touch(s.Fork, s.Baked);
        // The steak is hidden through its parent, the fork, and the three touches have brought the
        // count from 8 to 5.
        Assert.Equal((false, false, true, 5), (s.Fork.ActiveSelf, s.Frying.ActiveInHierarchy, ImageOn(s.Baked), s.Stage.count));
    }

    [Fact]
    public void An_empty_fork_on_the_board_says_not_yet_and_keeps_its_cover_until_it_has_lifted_the_steak()
    {
        var s = new StoveFixture();
        s.Fork.SetActive(true);
        Touch(s.PanItem, s.PanSteak);
        s.F.Audio.Clear();
        Touch(s.Fork, s.Baked);
        // Nothing is used up by the early touch: fork and glow stay, the board stays empty and the
        // count holds at 7, so the right order still works afterwards.
        Assert.Equal((true, true, false, 7), (s.Fork.ActiveSelf, Tool(s.Fork).hand!.ActiveSelf, ImageOn(s.Baked), s.Stage.count));
        Assert.Equal(["notyet"], s.F.Audio.Played);

        Touch(s.Fork, s.PanSteak);
        Touch(s.Fork, s.Baked);
        Assert.Equal((false, false, true, 5), (s.Fork.ActiveSelf, Tool(s.Fork).hand!.ActiveSelf, ImageOn(s.Baked), s.Stage.count));
    }
}
