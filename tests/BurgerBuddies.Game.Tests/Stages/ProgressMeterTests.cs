/*
 * Checks the progress meter that the stage controllers build on, using a cutting controller on a
 * small screen. Lowering the count fills the bar and changes the face, and reaching 0 starts a
 * celebration made of delayed events. The tests move the clock by hand and look on both sides of
 * those moments. They also cover counts out of range, steps past the end and a screen destroyed
 * halfway.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class ProgressMeterTests
{
    /// <summary>
    /// Builds the screen, adds it to the world and runs one frame, so the controller has started
    /// before a test touches the meter.
    /// </summary>
    private static (GameFixture F, CuttingIngredients_burger Meter, SceneObject Screen) Make(int count)
    {
        var f = new GameFixture();
        var screen = new SceneObject("level0");
        screen.AddComponent<Canvas>();
        // The cutting controller moves these at start; give it harmless ones.
        var dummy = screen.Add(new SceneObject("dummy"));
        var meter = StageFixture.AddMeter(screen, new CuttingIngredients_burger { knife = dummy, knifePos = dummy, ingredient = [dummy], ingredientPos = dummy }, count);
        f.World.AddRoot(screen);
        f.Frames(1);
        return (f, meter, screen);
    }

    private static float Fill(ProgressMeter m) => m.slider!.Require<Image>().FillAmount;

    private static string? Face(ProgressMeter m) => m.emojiDisplay!.Require<AnimationPlayer>().Current?.Name;

    [Fact]
    public void Counting_down_from_5_fills_the_bar_and_changes_the_face()
    {
        var (_, m, _) = Make(5);
        var seen = new List<(float, string?)>();
        for (var i = 0; i < 5; i++)
        {
            m.count--;
            m.displayProgress();
            seen.Add((Fill(m), Face(m)));
        }
        // The fill is (5 - count) / 5, so a count of 4 gives 0.2 and 0 gives 1. No face is shown
        // yet at 4.
        Assert.Equal([(0.2f, null), (0.4f, "happy"), (0.6f, "happy"), (0.8f, "nutral"), (1.0f, "satisfied")], seen);
        // Counts 3 and 2 both ask for "happy", but the history holds it once: asking for the face
        // already shown does not start it again.
        Assert.Equal(["happy", "nutral", "satisfied"], m.emojiDisplay!.Require<AnimationPlayer>().History());
    }

    [Fact]
    public void Completion_follows_its_timeline_and_a_step_past_zero_changes_nothing()
    {
        var (f, m, _) = Make(1);
        m.Step();
        Assert.Equal(1, m.winParticle!.PlayCount);
        Assert.Equal(["particle"], f.Audio.Played);
        // The count goes on to -1, but the celebration hangs on reaching 0 and is not started a
        // second time.
        m.Step();
        Assert.Equal(-1, m.count);
        Assert.Equal(1, m.winParticle.PlayCount);

        // The panel must appear between 2.9 and 3.1 seconds after the last step. The later checks
        // fall at 4.1, 5.1 and 6.1 seconds.
        f.Seconds(2.9f);
        Assert.False(m.levelcomplete!.ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(m.levelcomplete.ActiveSelf);
        Assert.Equal(["particle", "levelup"], f.Audio.Played);
        var rating = m.RatingFace.Require<AnimationPlayer>();
        f.Seconds(1.0f);
        Assert.Equal(["smile"], rating.History());
        Assert.Equal("amazing", f.Audio.Played[^1]);
        f.Seconds(1.0f);
        Assert.Equal(["smile", "happydisplay", "satisfieddisplay"], rating.History());
        Assert.False(m.next!.ActiveSelf);
        f.Seconds(1.0f);
        Assert.True(m.next.ActiveSelf);
        Assert.Equal(-200, m.character!.Position.X, 3);
        Assert.Equal(["particle", "levelup", "amazing"], f.Audio.Played);
    }

    [Fact]
    public void Leaving_the_screen_cancels_the_rest_of_the_completion()
    {
        var (f, m, screen) = Make(1);
        m.Step();
        // At 3.5 seconds "levelup" has been heard and "amazing" is still due, so the destroyed
        // screen has calls left to cancel.
        f.Seconds(3.5f);
        f.World.Destroy(screen);
        f.Seconds(5f);
        Assert.Equal(["particle", "levelup"], f.Audio.Played);
        Assert.Equal(0, f.World.DelayedCalls.Count);
    }

    /// <summary>
    /// The bar keeps the 0.05 it had before. Had the usual formula been applied, 5 would give 0 and
    /// -1 would give 1.2.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Counts_outside_0_to_4_change_nothing(int count)
    {
        var (_, m, _) = Make(count);
        m.displayProgress();
        Assert.Equal(0.05f, Fill(m));
        Assert.Null(Face(m));
    }

    [Fact]
    public void Levelfail_asks_for_an_operation_nobody_has()
    {
        var (f, m, _) = Make(3);
        m.Levelfail();
        // Gives a delayed effect three seconds to show up before the count and the sounds are
        // found unchanged.
        f.Seconds(3f);
        Assert.Equal(3, m.count);
        Assert.Empty(f.Audio.Played);
    }
}
