/*
 * Checks the press counter that the mixture and the ball share on the cooking screen. A press on
 * either one raises it, but a given count only has an effect when the right one of the two is
 * pressed. The mixture shrinks at 2, 8 and 13, the ball is shaped in the four presses after each
 * of these, and press 17 takes the one stage step.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class MixtureButtonsTests
{
    [Fact]
    public void Mixture_and_ball_share_one_counter_through_three_balls()
    {
        var c = new CookingFixture();
        // One letter for each press, m for mixture and b for ball, placed so that the shared count
        // meets the right button at every change.
        var presses = "m m b b b b m m b b b b m b b b b m".Split(' ');
        var seen = new List<(float Mixture, float BallX, float BallY, int Count)>();
        foreach (var p in presses)
        {
            c.Press(p == "m" ? "mixture" : "ball");
            var ball = c.Parts[5].LocalScale;
            seen.Add((c.Parts[2].LocalScale.X, ball.X, ball.Y, c.Stage.count));
        }
        Assert.Equal([1, .8f, .8f, .8f, .8f, .8f, .8f, .5f, .5f, .5f, .5f, .5f, 0, 0, 0, 0, 0, 0], seen.Select(s => s.Mixture));
        Assert.Equal([1, 1, 1.3f, 1.7f, 1.7f, 1, 1, 1, 1.3f, 1.7f, 1.7f, 1, 1, 1.3f, 1.7f, 1.7f, 1, 1], seen.Select(s => s.BallX));
        // The ball takes four presses: for the first one, press 3 widens it to 1.3, press 4 to
        // 1.7, press 5 raises Y to 1.1 and press 6 sets it back to 1.
        Assert.Equal([1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1.1f, 1, 1], seen.Select(s => s.BallY));
        Assert.Equal(Enumerable.Range(1, 18).Select(i => i >= 17 ? 4 : 5), seen.Select(s => s.Count));
        Assert.False(CookingFixture.ButtonOn(c.Parts[2]));
        Assert.False(CookingFixture.ButtonOn(c.Parts[5]));
        Assert.False(c.Parts[5].GetComponent<Image>()!.Enabled);
        Assert.Equal([false, false, false, false, true, false, true, true, false, true], Enumerable.Range(0, 10).Select(c.Shown));
    }

    /// <summary>
    /// Seventeen mixture presses pass 2, 8 and 13 and end at scale 0, yet take no step because 17
    /// belongs to the ball. Two ball presses do nothing, as 2 belongs to the mixture.
    /// </summary>
    [Theory]
    [InlineData("mixture", 17, 0, false, 5)]
    [InlineData("ball", 17, 1, true, 4)]
    [InlineData("mixture", 1, 1, false, 5)]
    [InlineData("ball", 2, 1, false, 5)]
    public void Presses_only_act_at_their_own_counts(string name, int times, float mixtureScale, bool ballFinished, int count)
    {
        var c = new CookingFixture();
        for (var i = 0; i < times; i++) c.Press(name);
        Assert.Equal(new Vector3(mixtureScale), c.Parts[2].LocalScale);
        Assert.Equal(mixtureScale == 1, CookingFixture.ButtonOn(c.Parts[2]));
        Assert.Equal(!ballFinished, CookingFixture.ButtonOn(c.Parts[5]));
        Assert.Equal(Vector3.One, c.Parts[5].LocalScale);
        Assert.Equal(count, c.Stage.count);
    }

    [Fact]
    public void A_mixture_press_at_seventeen_only_counts()
    {
        var c = new CookingFixture();
        // Sixteen presses bring the counter to just before the finishing one; the mixture then
        // uses up 17, and the ball press at 18 comes too late to take the step.
        for (var i = 0; i < 16; i++) c.Press("ball");
        c.Press("mixture");
        Assert.Equal(5, c.Stage.count);
        c.Press("ball");
        Assert.Equal(5, c.Stage.count);
    }
}
