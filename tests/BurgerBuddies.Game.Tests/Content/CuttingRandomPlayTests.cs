/*
 * Throws seeded random input at the cutting stage, then has a CuttingPlayer finish it properly.
 * Sixty turns of swipes, taps, drags and pauses are queued on the host's input, and each turn is
 * stepped until the queue is empty before the next begins. Whatever state this leaves, the
 * finisher must bring the step count to zero and the next button must appear.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class CuttingRandomPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Random_play_then_a_patient_finisher_always_finishes_with_nothing_left_undone(int seed)
    {
        var host = RealContent.Start("LEVEL0");
        var player = new CuttingPlayer(host);
        var random = new Random(seed);
        var input = host.Input;
        var px = host.World.Camera.PixelSize;
        // Anywhere but the home button's corner, which would leave the stage.
        Vector2 Anywhere() => new(random.NextSingle() * px.X * 0.82f, random.NextSingle() * px.Y * 0.8f);

        for (var t = 0; t < 60; t++)
        {
            // The peeler is chosen about half the time while it is out, otherwise the knife. The
            // random draw is skipped while the peeler is hidden, so the later sequence depends on
            // the stage's state as well as the seed.
            var grab = player.Peeler.ActiveInHierarchy && random.Next(2) == 0 ? player.Peeler : player.Knife;
            switch (random.Next(5))
            {
                case 0: // a fast swipe that overshoots, grabbed by the tool
                case 1:
                    input.Press(host.ScreenOf(grab));
                    // Stretching by 1.3 and shifting back by 0.15 sends points past the screen
                    // edge: x runs from -0.15 to about 0.92 of the width, since 0.82 * 1.3 - 0.15
                    // = 0.916.
                    for (var i = random.Next(1, 6); i > 0; i--) input.MoveTo(Anywhere() * 1.3f - px * 0.15f, random.Next(1, 4));
                    input.Release();
                    break;
                case 2: // a tap somewhere
                    input.Click(Anywhere());
                    break;
                case 3: // a drag that starts off the tool
                    input.Drag(Anywhere(), Anywhere(), random.Next(1, 10));
                    break;
                default: // a long pause
                    input.Idle(random.Next(30, 300));
                    break;
            }
            while (!input.IsIdle) host.Step();
        }

        Assert.True(player.Finish(framesPerMove: 12), $"stuck with {player.Stage.count} steps left");
        // Checked apart from the step count, because a count of zero alone would not show that
        // every piece was dealt with.
        Assert.Empty(player.LeftUndone());
        Assert.Equal(0, player.Stage.count);
        Assert.True(host.RunUntil(() => player.Screen.Find("completion/nextButton") is { ActiveInHierarchy: true }, 10));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
