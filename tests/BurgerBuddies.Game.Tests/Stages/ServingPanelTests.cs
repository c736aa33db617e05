using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class ServingPanelTests
{
    [Fact]
    public void Four_bites_eat_the_burger_in_one_step_and_later_bites_are_only_heard()
    {
        var s = new ServingFixture();
        s.Press("laterButton");
        var shown = new List<bool[]>();
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            s.Press("bitebtn");
            shown.Add(s.EatingShown);
            counts.Add(s.Stage.count);
        }
        Assert.Equal([true, false, false, false, true, true], shown[0]);
        Assert.Equal([true, true, true, false, true, true], shown[2]);
        Assert.Equal([true, true, true, true, false, true], shown[3]);
        Assert.Equal(shown[3], shown[5]);
        Assert.Equal([3, 3, 3, 2, 2, 2], counts);
        Assert.Equal(["eating", "eating", "eating", "eating", "amazing", "eating", "eating"], s.F.Audio.Played);
    }

    [Theory]
    [InlineData("juice")]
    [InlineData("chips")]
    public void Ten_taps_empty_the_juice_or_the_chips_in_one_step_and_the_eleventh_changes_nothing(string food)
    {
        var s = new ServingFixture();
        s.Press("laterButton");
        var item = food == "juice" ? s.Juice : s.Chips;
        var levels = new List<float>();
        var counts = new List<int>();
        for (var i = 0; i < 11; i++)
        {
            s.Press(food);
            levels.Add(ServingFixture.Level(item, 1));
            counts.Add(s.Stage.count);
            if (food == "chips") Assert.Equal(levels[^1], ServingFixture.Level(item, 2));
        }
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f, 0f], levels);
        Assert.Equal([3, 3, 3, 3, 3, 3, 3, 3, 3, 2, 2], counts);
        Assert.False(item.GetChild(4).ActiveSelf);
        Assert.True(item.GetChild(3).ActiveSelf);
    }

    [Theory]
    [InlineData("juice,chips,bitebtn")]
    [InlineData("bitebtn,juice,chips")]
    [InlineData("chips,bitebtn,juice")]
    public void Any_eating_order_gives_the_same_three_steps_and_completes_once(string order)
    {
        var s = new ServingFixture();
        s.Press("laterButton");
        // Interleaved: one tap of each in turn until every one is done, then a few extra of each.
        var foods = order.Split(',');
        for (var round = 0; round < 12; round++)
            foreach (var food in foods)
                s.Press(food);
        Assert.Equal(0, s.Stage.count);
        Assert.Equal(1, s.Stage.winParticle!.PlayCount);
        s.F.Seconds(3.1f);
        Assert.True(s.Stage.levelcomplete!.ActiveSelf);
    }

    [Fact]
    public void Later_starts_the_meal_and_the_cat_walks_in()
    {
        var s = new ServingFixture();
        s.Press("laterButton");
        Assert.False(s.Feedback.ActiveSelf);
        Assert.True(s.Juice.GetComponent<Button>()!.Enabled);
        Assert.Equal([false, false, false, false, true, true], s.EatingShown);
        s.F.Seconds(0.85f);
        Assert.Equal(s.CatPos.Position, s.Cat.Position);
    }

    [Fact]
    public void Rate_only_logs_and_leaves_the_prompt_open()
    {
        var s = new ServingFixture();
        s.Press("rateButton");
        Assert.True(s.Feedback.ActiveSelf);
        Assert.False(s.Juice.GetComponent<Button>()!.Enabled);
        Assert.Empty(((RecordingLinkOpener)s.F.World.Services.Links).Opened);
        Assert.Contains(((RecordingLog)s.F.World.Services.Log).Lines, l => l.Text.Contains("rateButton", StringComparison.Ordinal));
    }

    [Fact]
    public void Next_stores_final_even_when_nothing_was_eaten_and_goes_to_the_stages()
    {
        var s = new ServingFixture();
        s.Press("nextButton");
        var prefs = s.F.World.Services.Preferences;
        Assert.Equal(1, prefs.GetInt(UnlockFlags.Final));
        Assert.Equal(0, prefs.GetInt(UnlockFlags.Mince));
        Assert.Equal(GameScene.SELECTION, s.Navigation.navigationStack.Peek());
        Assert.Equal(["play"], s.F.Audio.Played);
        Assert.Equal([AdRequest.FallbackInterstitial], ((LoggingAdService)s.F.World.Services.Ads).Requests);
        Assert.Equal(3, s.Stage.count);
    }

    [Fact]
    public void A_press_on_a_name_the_panel_does_not_know_changes_nothing()
    {
        var s = new ServingFixture();
        s.Press("nextButton4");
        s.Press("bitebtn ");
        Assert.True(s.Feedback.ActiveSelf);
        Assert.Equal(0, s.Panel.eatCount);
        Assert.Empty(s.F.Audio.Played);
        Assert.Equal(0, s.F.World.Services.Preferences.GetInt(UnlockFlags.Final));
    }
}
