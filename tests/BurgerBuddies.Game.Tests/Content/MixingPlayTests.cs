using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class MixingPlayTests
{
    /// <summary>Everything the stage changes on the board (scales that clips pulse are left out).</summary>
    private static string Snapshot(SceneObject board) => string.Join(";", board.SelfAndDescendants().Select(o =>
        $"{o.Name}:{o.ActiveSelf}:{(o.GetComponent<AnimationPlayer>() is null ? o.LocalScale : "")}:{o.GetComponent<Button>()?.Enabled}:{o.GetComponent<Image>()?.Enabled}"));

    [Fact]
    public void With_the_mixing_open_the_walkthroughs_play_it_and_open_the_stove()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host, UnlockFlags.Salad, UnlockFlags.Mince, UnlockFlags.Mixing);
        Assert.Equal(2, UIManager_burger.Required.count);
        var counts = StagePlay.RecordCounts(host);
        Assert.True(RealWalkthroughs.Play(host, "level3").LeftScreen);
        Assert.Equal([2, 1, 0], counts);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Stove));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>"mixture" and "ball" count on one counter, so one press out of turn would leave the last patty
    /// unfinished. At every moment of the board, only one thing can be pressed or dragged, and a press anywhere
    /// else on the heap or the ball changes nothing: every sequence of presses a child can make is the one that
    /// finishes.</summary>
    [Fact]
    public void On_the_board_only_the_right_thing_can_be_pressed_at_every_moment()
    {
        var host = RealContent.Start("LEVEL3");
        var p = new MixingPlayer(host);
        host.RunSeconds(1);
        while (p.At("bowlView").ActiveInHierarchy) p.BowlStep();
        var board = p.At("boardView");
        var heap = p.At("boardView/heap/heapImage");
        var acted = new List<string>();
        for (var turn = 0; turn < 40 && p.Stage.count > 0; turn++)
        {
            var pressable = p.ShapingButtons.Where(p.Pressable).ToList();
            Assert.True(pressable.Count + (p.Meatball.ActiveInHierarchy ? 1 : 0) == 1,
                $"after {string.Join(" ", acted)}: {pressable.Count} pressable, meatball out {p.Meatball.ActiveInHierarchy}");
            var before = Snapshot(board);
            foreach (var spot in new[] { heap, p.Ball, p.Tray }.Where(s => !pressable.Any(b => b == s || b.Parent == s.Parent)))
            {
                p.Click(spot);
                Assert.Equal(before, Snapshot(board));
            }
            var next = p.NextOnBoard()!;
            acted.Add(next.Name);
            if (next == p.Meatball) p.Carry(p.Meatball, p.Ball, 0.3f);
            else p.Click(next);
        }
        Assert.Equal(0, p.Stage.count);
        Assert.Equal("mixture mixture meatball ball ball ball ball mixture mixture meatball ball ball ball ball mixture meatball ball ball ball ball",
            string.Join(" ", acted));
        Assert.All(p.Tray.Children, c => Assert.True(c.ActiveSelf));
        Assert.DoesNotContain(p.ShapingButtons.Where(p.Pressable), b => b.Name == "ball");
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_then_a_patient_finisher_always_completes_the_stage(int seed)
    {
        var host = RealContent.Start("LEVEL3");
        var p = new MixingPlayer(host);
        var rng = new Random(seed);
        var home = p.Screen.Find("home_button")!;
        Vector2 Anywhere() => rng.Anywhere(host, home);
        string[] things = [.. MixingPlayer.Shakers, "bowlView/fork", "bowlView/bowlfork", "bowlView/nexttikkiButton",
            "boardView/heap/mixture", "boardView/lumpSpot/meatball", "boardView/ball", "boardView/tray"];
        Vector2 Thing() => p.Pixel(p.At(things[rng.Next(things.Length)])) + new Vector2(rng.Next(-30, 30), rng.Next(-30, 30));
        p.Stage.PlayRandomlyThenFinish(80, () =>
        {
            switch (rng.Next(6))
            {
                case 0: // a fast swipe from something to anywhere
                    p.Play(i => i.Press(Thing()).MoveTo(Anywhere(), rng.Next(1, 4)).Release());
                    break;
                case 1: // presses on things in any order, quick ones in a row
                    p.Play(i => { for (var k = rng.Next(1, 6); k > 0; k--) i.Click(Thing()); });
                    break;
                case 2: // wild stirring, far past the bowl
                    if (p.BowlFork.ActiveInHierarchy) p.Stir(rng.Next(1, 20), rng.Next(1, 10));
                    break;
                case 3: // something carried onto something else
                    p.Play(i => i.Press(Thing()).MoveTo(Thing(), rng.Next(5, 40)).Release());
                    break;
                case 4: // a long pause
                    host.RunSeconds(rng.Next(1, 6));
                    break;
                default: // a press anywhere
                    p.Play(i => i.Click(Anywhere()));
                    break;
            }
        }, p.Finish);
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 8));
        Assert.All(p.Tray.Children, c => Assert.True(c.ActiveSelf));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
