/*
 * Checks how the meat heap and the ball are worked into three patties. Both buttons advance one
 * shared press counter, and each acts only when that counter reaches one of its own numbers; other
 * presses just count. The tests send sequences of presses through a cooking fixture and compare
 * the scale of both objects, the enabled buttons and the stage's step counter. Because the counter
 * is shared, a press of the wrong button uses up a number and its effect is lost.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class MixtureButtonsTests
{
    [Fact]
    public void Mixture_and_ball_share_one_counter_through_three_balls()
    {
        var c = new CookingFixture();
        // Counting from 1, the heap shrinks at presses 2, 8 and 13, to 0.8, 0.5 and 0. The ball is
        // shaped at 3 to 5, 9 to 11 and 14 to 16, and goes back to its first size at 6, 12 and 17.
        var presses = "m m b b b b m m b b b b m b b b b m".Split(' ');
        var seen = new List<(float Mixture, float BallX, float BallY, int Count)>();
        foreach (var p in presses)
        {
            c.Press(p == "m" ? CookingButton.mixture : CookingButton.ball);
            var ball = Ball(c).LocalScale;
            seen.Add((Heap(c).LocalScale.X, ball.X, ball.Y, c.Stage.count));
        }
        Assert.Equal([1, .8f, .8f, .8f, .8f, .8f, .8f, .5f, .5f, .5f, .5f, .5f, 0, 0, 0, 0, 0, 0], seen.Select(s => s.Mixture));
        Assert.Equal([1, 1, 1.3f, 1.7f, 1.7f, 1, 1, 1, 1.3f, 1.7f, 1.7f, 1, 1, 1.3f, 1.7f, 1.7f, 1, 1], seen.Select(s => s.BallX));
        Assert.Equal([1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1.1f, 1, 1], seen.Select(s => s.BallY));
        // Only press 17, which finishes the third patty, takes a step from the stage's counter.
        Assert.Equal(Enumerable.Range(1, 18).Select(i => i >= 17 ? 4 : 5), seen.Select(s => s.Count));
        Assert.False(CookingFixture.ButtonOn(Heap(c)));
        Assert.False(CookingFixture.ButtonOn(Ball(c)));
        Assert.False(Ball(c).Require<Image>().Enabled);
        var m = c.Stage.Mixing;
        // The tap on the heap, hidden by the last take, is back with the last patty.
        SceneObject?[] parts = [m.bowl, m.board, m.heap, m.heapTap, m.meatball, m.ball, m.sparkle, m.ballHint, m.dropRing];
        Assert.Equal([false, false, false, true, true, false, true, false, true], parts.Select(CookingFixture.Shown));
    }

    /// <summary>
    /// Seventeen heap presses hit 2, 8 and 13 and empty the heap without finishing a ball;
    /// seventeen ball presses finish the ball and leave the heap whole. One heap press or two ball
    /// presses stop short of the first number that matters.
    /// </summary>
    [Theory]
    [InlineData(CookingButton.mixture, 17, 0, false, 5)]
    [InlineData(CookingButton.ball, 17, 1, true, 4)]
    [InlineData(CookingButton.mixture, 1, 1, false, 5)]
    [InlineData(CookingButton.ball, 2, 1, false, 5)]
    public void Presses_only_act_at_their_own_counts(CookingButton button, int times, float mixtureScale, bool ballFinished, int count)
    {
        var c = new CookingFixture();
        for (var i = 0; i < times; i++) c.Press(button);
        Assert.Equal(new Vector3(mixtureScale), Heap(c).LocalScale);
        Assert.Equal(mixtureScale == 1, CookingFixture.ButtonOn(Heap(c)));
        Assert.Equal(!ballFinished, CookingFixture.ButtonOn(Ball(c)));
        // Holds in every case: the ball was never touched, or has already returned to its first
        // size.
        Assert.Equal(Vector3.One, Ball(c).LocalScale);
        Assert.Equal(count, c.Stage.count);
    }

    /// <summary>
    /// Throws with a clear message if the fixture has no such part, so the tests need no null
    /// checks.
    /// </summary>
    private static SceneObject Heap(CookingFixture c) => c.Stage.Mixing.heap ?? throw new InvalidOperationException("no heap");

    private static SceneObject Ball(CookingFixture c) => c.Stage.Mixing.ball ?? throw new InvalidOperationException("no ball");

    [Fact]
    public void A_mixture_press_at_seventeen_only_counts()
    {
        var c = new CookingFixture();
        // Sixteen ball presses make the mixture press number 17, the one that would have finished
        // the last patty. The ball press after it is number 18, which is too late, so no step is
        // taken.
        for (var i = 0; i < 16; i++) c.Press(CookingButton.ball);
        c.Press(CookingButton.mixture);
        Assert.Equal(5, c.Stage.count);
        c.Press(CookingButton.ball);
        Assert.Equal(5, c.Stage.count);
    }
}
