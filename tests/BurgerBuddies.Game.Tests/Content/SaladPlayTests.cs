/*
 * Plays the salad stage headless, by walkthrough, by a careful scripted player and by seeded
 * random input, and checks that it can be finished each time. The stage counts down from 5 as
 * leaves reach the plate, and SaladPlayer turns intentions such as rubbing or carrying into
 * pointer input. Tests end by checking that the world recorded no faults, since an error inside a
 * behaviour might otherwise go unnoticed.
 */
using System.Numerics;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class SaladPlayTests
{
    [Fact]
    public void The_stage_starts_with_the_five_steps_it_reports()
    {
        var host = RealContent.Start("LEVEL1");
        Assert.Equal(5, UIManager_burger.Required.count);
    }

    [Fact]
    public void With_the_salad_open_the_walkthroughs_play_it_and_open_the_mincing()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host, UnlockFlags.Salad);
        // Recording has to start before the walkthrough plays, or the opening 5 would be missing
        // from the list compared below.
        var counts = StagePlay.RecordCounts(host);
        Assert.True(RealWalkthroughs.Play(host, "level1").LeftScreen);
        Assert.Equal([5, 4, 3, 2, 1, 0], counts);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Mince));
        // Leaving the stage only starts the change of screen; the frames let the selection screen
        // come up before its instance is read.
        host.RunFrames(2);
        Assert.NotNull(SelectionView_burger.Instance);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Slow_rubs_and_a_leaf_put_down_beside_the_plate_still_finish()
    {
        var host = RealContent.Start("LEVEL1");
        var p = new SaladPlayer(host);
        host.RunSeconds(1);
        var hand = p.HandOut!;
        // Pins how much slow, short rubbing the first leaf takes, so a change to the rubbing rules
        // shows up here.
        Assert.Equal(15, p.RubUntilLoose(hand, strokeSeconds: 0.7f, reach: 60));
        var leaf = p.LooseLeaf!;
        Assert.Equal("l4", leaf.Name);
        // Dropped beside the plate, the leaf stays in play: the count remains 5 and no hand is
        // offered until the leaf is dealt with.
        p.Carry(leaf, p.Pixel("marks/beside"), 0.3f);
        Assert.True(leaf.ActiveInHierarchy);
        Assert.Equal(5, p.Stage.count);
        Assert.Null(p.HandOut);
        // Only reaching the plate counts: the loose leaf disappears, the count goes from 5 to 4
        // and the hand returns for the next one.
        p.Carry(leaf, p.Pixel(p.Plate), 0.4f);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.Equal(4, p.Stage.count);
        Assert.NotNull(p.HandOut);
        p.Finish();
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 8));
        Assert.All(p.Plate.Children, c => Assert.True(c.ActiveSelf));
        Assert.True(p.Bunch.Find("stalk")!.Position.Y < -6, "the stalk drops away");
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_then_a_patient_finisher_always_completes_the_stage(int seed)
    {
        var host = RealContent.Start("LEVEL1");
        var p = new SaladPlayer(host);
        // A fixed seed repeats the same draws, so a failing case can be replayed; adding or
        // reordering draws changes what each seed plays.
        var rng = new Random(seed);
        var home = p.Screen.Find("home_button")!;
        Vector2 Anywhere() => rng.Anywhere(host, home);
        // Draw 0 takes the hand and 1 the loose leaf, if there is one; draw 2, or a missing item,
        // gives a random point. So a draw of 0 while no hand is out still produces a press.
        Vector2 Grab() => (rng.Next(3), p.HandOut, p.LooseLeaf) switch
        {
            (0, { } hand, _) => p.Pixel(hand),
            (1, _, { } leaf) => p.Pixel(leaf),
            _ => Anywhere(),
        };
        p.Stage.PlayRandomlyThenFinish(80, () =>
        {
            switch (rng.Next(5))
            {
                case 0: // a fast swipe
                    p.Play(i => i.Press(Grab()).MoveTo(Anywhere(), rng.Next(1, 4)).Release());
                    break;
                case 1: // rubbing, fast or slow, often overshooting far past the bunch
                    p.Play(i =>
                    {
                        var centre = p.Pixel(p.Bunch);
                        i.Press(Grab());
                        // The limit is drawn afresh on each pass, which gives at least 4 strokes
                        // and at most 29.
                        for (var k = 0; k < rng.Next(4, 30); k++)
                        {
                            // Even strokes go left of the bunch and odd ones right, by 20 to 399
                            // pixels, so the direction reverses each time.
                            var swing = (k % 2 == 0 ? -1 : 1) * rng.Next(20, 400);
                            i.MoveTo(centre + new Vector2(swing, rng.Next(-120, 120)), rng.Next(1, 12));
                        }
                        i.Release();
                    });
                    break;
                case 2: // a press somewhere, out of turn
                    p.Play(i => i.Click(Anywhere()));
                    break;
                case 3: // a long pause
                    host.RunSeconds(rng.Next(1, 6));
                    break;
                default: // a slow drag to nowhere in particular
                    p.Play(i => i.Press(Grab()).MoveTo(Anywhere(), rng.Next(20, 60)).Idle(rng.Next(1, 30)).Release());
                    break;
            }
        }, p.Finish);
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 8));
        Assert.All(p.Plate.Children, c => Assert.True(c.ActiveSelf));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
