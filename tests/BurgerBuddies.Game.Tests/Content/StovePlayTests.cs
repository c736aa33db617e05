/*
 * Plays the real stove stage headlessly, from the switch-on to the last plated steak, and checks
 * that mistakes along the way neither count nor block the finish. One test enters from the
 * selection screen and follows the walkthrough; the others start on LEVEL4 and drive a StovePlayer
 * with clicks and carries. Progress is read from the stage's count, which falls to 0. The tests
 * that play by hand end in the same shared check of the finished screen.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class StovePlayTests
{
    /// <summary>
    /// The end is reached when the stage's next button is shown, waited for up to 8 seconds. Then
    /// the plates' images must be on and the world must have logged no fault; the last fault serves
    /// as the failure message.
    /// </summary>
    private static void AssertFinished(HeadlessHost host, StovePlayer p)
    {
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 8));
        Assert.All(p.Plates, plate => Assert.True(plate.Require<Image>().Enabled));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void With_the_stove_open_the_walkthroughs_play_it_step_by_step_and_open_the_burger()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host, UnlockFlags.Stove);
        var counts = StagePlay.RecordCounts(host);
        Assert.True(RealWalkthroughs.Play(host, "level4").LeftScreen);
        // Each counted step takes exactly one off, so a skipped or doubled step would break this
        // run from 8 to 0.
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1, 0], counts);
        // Finishing the stove stage stores the burger's unlock flag as 1, which the selection
        // screen then reflects.
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Burger));
        host.RunFrames(2);
        Assert.NotNull(SelectionView_burger.Instance);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_bottle_dropped_beside_the_pan_goes_back_and_steaks_plated_in_another_order_still_finish()
    {
        var host = RealContent.Start("LEVEL4");
        var p = new StovePlayer(host);
        host.RunSeconds(1);
        p.Click(p.Find("stoveOff/OnButton"));
        var bottle = p.Find("bottleSet/oilbottle");
        // The position is kept before the drag so that the return can be compared with it exactly.
        var home = bottle.Position;
        p.Play(i => i.Press(p.Pixel(bottle)).MoveTo(p.Pixel(p.Find("board")), 20).Release().Idle(2));
        // With the stove already on, the count is 8 and a missed drop leaves it there. The oil and
        // the raw steak then bring it to 6.
        Assert.Equal((home, 8), (bottle.Position, p.Stage.count));

        p.Carry(bottle, p.Find("pan"));
        var panSteak = p.Find("panSteak");
        Assert.True(host.RunUntil(() => panSteak.ActiveInHierarchy, 12));
        p.Carry(p.Find("raw/steak"), panSteak);
        Assert.Equal(6, p.Stage.count);

        var off = p.Find("stoveOn/offButton");
        var audio = (RecordingAudio)host.World.Audio;
        // Clearing the record first makes sure that the "notyet" found below comes from this click
        // and not from an earlier one.
        audio.Clear();
        p.Click(off);
        Assert.Equal(6, p.Stage.count);
        Assert.Contains("notyet", audio.Played);

        var fork = p.Find("forkSet/Fork");
        Assert.True(host.RunUntil(() => fork.ActiveInHierarchy, 21));
        host.RunSeconds(1); // it pops in
        p.Click(off);
        // The fork being on screen is not enough: until it has lifted the patties and laid them on
        // the board, the switch does nothing and the serving set stays hidden.
        Assert.Equal((6, false), (p.Stage.count, p.Find("serving").ActiveSelf)); // not before the patties are out
        p.Carry(fork, panSteak);
        p.Carry(fork, p.Find("baked"));
        p.Click(off);
        // Two carries with the fork and the switch-off have taken the count from 6 to 3, which
        // leaves one for each plate.
        Assert.Equal(3, p.Stage.count);
        var steaks = p.CookedSteaks;
        var plates = p.Plates;
        p.Carry(steaks[2], plates[2]);
        // Plate 2 already holds steaks[2], so this drop is refused: the steak stays visible and
        // the count stays at 2.
        p.Carry(steaks[0], plates[2]);
        Assert.True(steaks[0].ActiveInHierarchy, "a filled plate takes no second steak");
        Assert.Equal(2, p.Stage.count);
        p.Carry(steaks[0], plates[1]);
        p.Carry(steaks[1], plates[0]);
        // The first two plates put the hidden steak back where its drag began; the third leaves it where it landed.
        Assert.Equal(Vector2.Zero, steaks[0].AnchoredPosition);
        Assert.NotEqual(Vector2.Zero, steaks[2].AnchoredPosition);
        AssertFinished(host, p);
    }

    [Fact]
    public void The_fork_taken_to_the_board_first_lays_nothing_and_a_patty_dropped_on_the_pan_after_switching_off_stays()
    {
        var host = RealContent.Start("LEVEL4");
        var p = new StovePlayer(host);
        host.RunSeconds(1);
        p.Click(p.Find("stoveOff/OnButton"));
        p.Carry(p.Find("bottleSet/oilbottle"), p.Find("pan"));
        var panSteak = p.Find("panSteak");
        Assert.True(host.RunUntil(() => panSteak.ActiveInHierarchy, 12));
        p.Carry(p.Find("raw/steak"), panSteak);
        var fork = p.Find("forkSet/Fork");
        Assert.True(host.RunUntil(() => fork.ActiveInHierarchy, 21));
        host.RunSeconds(1);
        var cover = p.Find("stoveOn/knobCover");
        var audio = (RecordingAudio)host.World.Audio;
        audio.Clear();

        // The fork is still empty here, so the board must refuse it: the fork and the knob cover
        // stay, the baked picture stays off and the count stays at 6.
        p.Carry(fork, p.Find("baked"));
        Assert.Equal((true, true, false, 6), (fork.ActiveSelf, cover.ActiveSelf, p.Find("baked").Require<Image>().Enabled, p.Stage.count));
        Assert.Contains("notyet", audio.Played);
        p.Click(p.Find("stoveOn/offButton"));
        Assert.False(p.Find("serving").ActiveSelf);

        p.Carry(fork, panSteak);
        // Lifting the patties from the pan is what takes the cover off the knob, before they are
        // laid on the board.
        Assert.False(cover.ActiveSelf);
        p.Carry(fork, p.Find("baked"));
        p.Click(p.Find("stoveOn/offButton"));
        Assert.Equal(3, p.Stage.count);
        var steak = p.CookedSteaks[0];
        // By now the stove is off and the patties are cooked; the pan must not swallow one, or a
        // plate would stay empty.
        p.Carry(steak, p.Find("pan"));
        Assert.True(steak.ActiveInHierarchy && steak.Require<Image>().Enabled, "the pan took a cooked patty");
        foreach (var (s, plate) in p.CookedSteaks.Zip(p.Plates)) p.Carry(s, plate);
        AssertFinished(host, p);
    }

    /// <summary>
    /// Each seed gives a repeatable run of clumsy play, so a failing seed can be played again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_then_a_patient_finisher_always_completes_the_stage(int seed)
    {
        var host = RealContent.Start("LEVEL4");
        var p = new StovePlayer(host);
        var rng = new Random(seed);
        var home = p.Screen.Find("home_button")!;
        string[] grabbable = ["raw/steak", "bottleSet/oilbottle", "forkSet/Fork", "serving/s0/steak", "serving/s1/steak", "serving/s2/steak",
            "stoveOff/OnButton", "stoveOn/offButton"];
        Vector2 Anywhere() => rng.Anywhere(host, home);
        // Picks one of the eight objects and aims at it three times in four if it is shown;
        // otherwise the point is a random one. Hidden objects are therefore never aimed at.
        Vector2 Grab()
        {
            var o = p.Find(grabbable[rng.Next(grabbable.Length)]);
            return o.ActiveInHierarchy && rng.Next(4) > 0 ? p.Pixel(o) : Anywhere();
        }
        p.Stage.PlayRandomlyThenFinish(60, () =>
        {
            switch (rng.Next(5))
            {
                case 0: // a fast swipe
                    p.Play(i => i.Press(Grab()).MoveTo(Anywhere(), rng.Next(1, 4)).Release());
                    break;
                case 1: // an overshoot: across the pan and far beyond
                    p.Play(i => i.Press(Grab()).MoveTo(p.Pixel(p.Find("pan")), rng.Next(2, 12)).MoveTo(Anywhere(), rng.Next(2, 12)).Release());
                    break;
                case 2: // a press somewhere, out of turn
                    p.Play(i => i.Click(rng.Next(2) == 0 ? Grab() : Anywhere()));
                    break;
                case 3: // a long pause
                    host.RunSeconds(rng.Next(1, 8));
                    break;
                // Next(5) gives 0 to 4, so this is the 4, one turn in five. It lets the random
                // play get into later steps, and it does nothing when there is no next move.
                default: // the right move, now and then
                    p.NextMove()?.Invoke();
                    break;
            }
        }, p.Finish);
        AssertFinished(host, p);
    }
}
