/*
 * Plays the LEVEL2 mincing stage through the real content and checks the rule that the crank
 * counts only while a piece is inside. A MincerPlayer carries meat, turns the crank and can finish
 * the stage, while the tests read the rotator's count, the pile's scale and the remaining steps.
 * One test uses the walkthroughs from the selection screen, one holds and turns the crank out of
 * turn, and one mixes seeded random moves before finishing. NeverPastWithoutPiece adds a check on
 * every frame of the random play.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class MincingPlayTests
{
    /// <summary>Every frame: the crank never counts past a piece's 150 frames (and the three of its sequence)
    /// unless the last piece is through.</summary>
    private static void NeverPastWithoutPiece(HeadlessHost host, MincerPlayer p) => host.BeforeFrame += () =>
    {
        // The handler stays attached after the stage is left, so it must return early once the
        // manager is gone or the screen is about to be destroyed.
        if (UIManager_burger.Instance is null || p.Screen.PendingDestroy) return;
        // The limit is 150 + 3 = 153. A full-size pile means the last piece is through, and only
        // then may the count go higher.
        Assert.True(p.Rotator.RotateCount <= ObjectRotator.FramesPerPiece + 3 || p.Pile.LocalScale == Vector3.One,
            $"the crank counted {p.Rotator.RotateCount} with {p.Stage.count} steps to do");
    };

    [Fact]
    public void With_the_mincing_open_the_walkthroughs_play_it_and_open_the_mixing()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host, UnlockFlags.Salad, UnlockFlags.Mince);
        Assert.Equal(5, UIManager_burger.Required.count);
        var counts = StagePlay.RecordCounts(host);
        Assert.True(RealWalkthroughs.Play(host, "level2").LeftScreen);
        Assert.Equal([5, 4, 3, 2, 1, 0], counts);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Mixing));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_crank_held_with_no_piece_inside_counts_nothing_so_every_piece_still_minces()
    {
        var host = RealContent.Start("LEVEL2");
        var p = new MincerPlayer(host);
        host.RunSeconds(1);
        // Turning and then holding are both tried with the mincer empty, since either could add to
        // the count.
        p.Turn(300);
        p.Play(i => i.Press(p.Pixel(p.Crank)).Idle(300).Release());
        Assert.Equal(0, p.Rotator.RotateCount);
        // Value throws if no meat is out, so the test stops here instead of carrying nothing.
        var (meat, slot) = p.MeatOut!.Value;
        p.Carry(meat, slot, 0.4f);
        // 160 frames of holding still pass the 150 one piece needs, so holding counts as cranking
        // once meat is inside.
        p.Play(i => i.Press(p.Pixel(p.Crank)).Idle(ObjectRotator.FramesPerPiece + 10).Release());
        host.RunFrames(5);
        // Half size after one piece; the pile reaches full size only when the stage is finished
        // below.
        Assert.Equal(new Vector3(0.5f), p.Pile.LocalScale);
        // The mincer is empty again, so another 300 frames of turning must leave the count at 0
        // and cannot be saved up for the next piece.
        p.Turn(300);
        Assert.Equal(0, p.Rotator.RotateCount);
        // Two of the five steps are done by now, and the useless cranking has taken none of the
        // others.
        Assert.Equal(3, p.Stage.count);
        p.Finish();
        Assert.Equal(Vector3.One, p.Pile.LocalScale);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_then_a_patient_finisher_always_completes_the_stage(int seed)
    {
        var host = RealContent.Start("LEVEL2");
        var p = new MincerPlayer(host);
        // Attached before the first random move so that every frame of the play is checked.
        NeverPastWithoutPiece(host, p);
        var rng = new Random(seed);
        var home = p.Screen.Find("home_button")!;
        Vector2 Anywhere() => rng.Anywhere(host, home);
        // A third of the grabs aim at one of the meats, a third within about 100 pixels of the
        // crank, and the rest anywhere, so many presses land near something without quite hitting
        // it.
        Vector2 Grab() => rng.Next(3) switch
        {
            0 => p.Pixel(p.Screen.Find(MincerPlayer.MeatNames[rng.Next(3)])!),
            1 => p.Pixel(p.Crank) + new Vector2(rng.Next(-100, 100), rng.Next(-100, 100)),
            _ => Anywhere(),
        };
        p.Stage.PlayRandomlyThenFinish(60, () =>
        {
            switch (rng.Next(6))
            {
                case 0: // a fast swipe, often overshooting the mincer
                    p.Play(i => i.Press(Grab()).MoveTo(Anywhere(), rng.Next(1, 4)).Release());
                    break;
                case 1: // the crank turned wildly, for a while or for a moment
                    p.Turn(rng.Next(2, 200), rng.Next(10, 300));
                    break;
                case 2: // the crank held without moving
                    p.Play(i => i.Press(p.Pixel(p.Crank)).Idle(rng.Next(1, 200)).Release());
                    break;
                case 3: // a press somewhere, out of turn
                    p.Play(i => i.Click(Anywhere()));
                    break;
                case 4: // a long pause
                    host.RunSeconds(rng.Next(1, 6));
                    break;
                default: // meat carried somewhere, perhaps the mincer
                    // About half of these carries end on the mincer, so random play can feed it
                    // and reach the later steps too.
                    p.Play(i => i.Press(Grab()).MoveTo(rng.Next(2) == 0 ? p.Pixel(p.Screen.Find("mincer")!) : Anywhere(), rng.Next(5, 40)).Release());
                    break;
            }
        }, p.Finish);
        // The finisher may return before the next button is out, so the host keeps running until
        // it shows or the limit is reached.
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 8));
        Assert.Equal(Vector3.One, p.Pile.LocalScale);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
