/*
 * Tests the serving panel, where a meal is eaten by pressing buttons and each finished food takes
 * one step off the stage's count of 3. ServingFixture supplies the panel, and Press stands for a
 * tap on one of its buttons. The prompt is open at first, and the foods can be used only after
 * later has closed it, so the eating tests press later before anything else. The other tests check
 * what the prompt's rate and next buttons do.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class ServingPanelTests
{
    [Fact]
    public void Four_bites_eat_the_burger_in_one_step_and_later_bites_are_only_heard()
    {
        var s = new ServingFixture();
        s.Press(MealButton.later);
        var shown = new List<bool[]>();
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            s.Press(MealButton.bite);
            shown.Add(s.EatingShown);
            counts.Add(s.Stage.count);
        }
        // The first three flags come on one per bite. The fourth bite sets the fourth flag and
        // clears the fifth, and that is also the bite that steps the count from 3 to 2.
        Assert.Equal([true, false, false, false, true, true], shown[0]);
        Assert.Equal([true, true, true, false, true, true], shown[2]);
        Assert.Equal([true, true, true, true, false, true], shown[3]);
        Assert.Equal(shown[3], shown[5]);
        Assert.Equal([3, 3, 3, 2, 2, 2], counts);
        // The fourth bite adds "amazing" after its own sound. Bites five and six are heard but
        // change neither the pictures nor the count.
        Assert.Equal(["eating", "eating", "eating", "eating", "amazing", "eating", "eating"], s.F.Audio.Played);
    }

    [Theory]
    [InlineData(MealButton.juice)]
    [InlineData(MealButton.chips)]
    public void Ten_taps_empty_the_juice_or_the_chips_in_one_step_and_the_eleventh_changes_nothing(MealButton food)
    {
        var s = new ServingFixture();
        s.Press(MealButton.later);
        var (item, level, hint) = food == MealButton.juice
            ? (s.Juice, s.Panel.JuiceLevel, s.Panel.JuiceHint)
            : (s.Chips, s.Panel.ChipsLevel, s.Panel.ChipsHint);
        var levels = new List<float>();
        var counts = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            s.Press(food);
            levels.Add(level.FillAmount);
            counts.Add(s.Stage.count);
            // The chips are drawn with two fill images, which must stay equal after every tap or
            // the two would show different amounts.
            if (food == MealButton.chips) Assert.Equal(levels[^1], s.Panel.ChipsLevelFront.FillAmount);
        }
        // Compared without a tolerance, so rounding drift in the level would fail here. The
        // eleventh tap must leave it at 0 and not take it below.
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f, 0f], levels);
        Assert.Equal([3, 3, 3, 3, 3, 3, 3, 3, 3, 2, 2], counts);
        // Holds in both directions: the hint is hidden and all the other children are still shown.
        Assert.Equal(item.Children.Where(c => c != hint), item.Children.Where(c => c.ActiveSelf));
    }

    [Theory]
    [InlineData(new[] { MealButton.juice, MealButton.chips, MealButton.bite })]
    [InlineData(new[] { MealButton.bite, MealButton.juice, MealButton.chips })]
    [InlineData(new[] { MealButton.chips, MealButton.bite, MealButton.juice })]
    public void Any_eating_order_gives_the_same_three_steps_and_completes_once(MealButton[] foods)
    {
        var s = new ServingFixture();
        s.Press(MealButton.later);
        // Interleaved: one tap of each in turn until every one is done, then a few extra of each.
        for (var round = 0; round < 12; round++)
            foreach (var food in foods)
                s.Press(food);
        Assert.Equal(0, s.Stage.count);
        // Extra presses at a count of 0 must not start the win effect again.
        Assert.Equal(1, s.Stage.winParticle!.PlayCount);
        s.F.Seconds(3.1f);
        Assert.True(s.Stage.levelcomplete!.ActiveSelf);
    }

    [Fact]
    public void Later_starts_the_meal_and_the_cat_walks_in()
    {
        var s = new ServingFixture();
        s.Press(MealButton.later);
        Assert.False(s.Feedback.ActiveSelf);
        Assert.True(s.Juice.Require<Button>().Enabled);
        Assert.Equal([false, false, false, false, true, true], s.EatingShown);
        // The cat must stand exactly on its mark by now, as the positions are compared without a
        // tolerance.
        s.F.Seconds(0.85f);
        Assert.Equal(s.CatPos.Position, s.Cat.Position);
    }

    [Fact]
    public void Rate_only_logs_and_leaves_the_prompt_open()
    {
        var s = new ServingFixture();
        s.Press(MealButton.rate);
        Assert.True(s.Feedback.ActiveSelf);
        // The foods stay locked, because only later starts the meal.
        Assert.False(s.Juice.Require<Button>().Enabled);
        Assert.Empty(((RecordingLinkOpener)s.F.World.Services.Links).Opened);
        Assert.Contains(((RecordingLog)s.F.World.Services.Log).Lines, l => l.Text.Contains("rateButton", StringComparison.Ordinal));
    }

    [Fact]
    public void Next_stores_final_even_when_nothing_was_eaten_and_goes_to_the_stages()
    {
        var s = new ServingFixture();
        // Pressed with the prompt still open and no food touched; the count of 3 at the end shows
        // that leaving does not depend on the meal.
        s.Press(MealButton.next);
        var prefs = s.F.World.Services.Preferences;
        Assert.Equal(1, prefs.GetInt(UnlockFlags.Final));
        // Only the final flag is written; the mince flag keeps its 0.
        Assert.Equal(0, prefs.GetInt(UnlockFlags.Mince));
        Assert.Equal(GameScene.SELECTION, s.Navigation.navigationStack.Peek());
        Assert.Equal(["play"], s.F.Audio.Played);
        Assert.Equal([AdRequest.FallbackInterstitial], ((LoggingAdService)s.F.World.Services.Ads).Requests);
        Assert.Equal(3, s.Stage.count);
    }
}
