using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class CookingButtonsTests
{
    private static readonly string[] Flags = ["saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "servingButton", "final"];

    [Theory]
    [InlineData("nextgrindButton", true, 0)]
    [InlineData("nexttikkiButton", true, 0)]
    [InlineData("nextcuttingButton", true, 0)]
    [InlineData("nexteatingButton", true, 0)]
    [InlineData("offButton", true, 1)]
    [InlineData("OnButton", true, 0)]
    [InlineData("salad", false, 1)]
    [InlineData("tikki", false, 1)]
    [InlineData("cheese", false, 0)]
    [InlineData("cucumber", false, 0)]
    [InlineData("tomato", false, 0)]
    [InlineData("onion", false, 0)]
    [InlineData("top", false, 0)]
    [InlineData("mixture", false, 0)]
    [InlineData("ball", false, 0)]
    [InlineData("nextbutton", false, 0)]
    [InlineData("nextButton ", false, 0)]
    [InlineData("homeButton", false, 0)]
    public void Each_button_clicks_or_not_and_makes_its_steps(string name, bool clicks, int steps)
    {
        var c = new CookingFixture();
        c.Press(name);
        Assert.Equal(clicks ? ["play"] : [], c.F.Audio.Played);
        Assert.Equal(5 - steps, c.Stage.count);
        Assert.All(Flags, flag => Assert.Equal(0, c.F.World.Services.Preferences.GetInt(flag)));
    }

    /// <summary>Records what had happened when the ad was asked for.</summary>
    private sealed class OrderProbe(CookingFixture c, string flag) : IAdService
    {
        public (int Sounds, int Flag, int Requests) AtRequest;
        private int _requests;
        public void ShowInterstitial() { }
        public void ShowRewardedVideo() { }
        public void ShowFallbackInterstitial() =>
            AtRequest = (c.F.Audio.Played.Count, c.F.World.Services.Preferences.GetInt(flag), ++_requests);
    }

    [Theory]
    [InlineData("nextButton", "minceButton")]
    [InlineData("nextButton1", "mixingButton")]
    [InlineData("nextButton2", "stoveButton")]
    [InlineData("nextButton3", "burgerButton")]
    [InlineData("nextButton4", "servingButton")]
    public void A_next_button_asks_for_the_ad_first_then_clicks_stores_its_flag_alone_and_shows_the_stages(string name, string flag)
    {
        var c = new CookingFixture();
        var probe = new OrderProbe(c, flag);
        c.F.World.Services.Ads = probe;
        c.Press(name);
        Assert.Equal((0, 0, 1), probe.AtRequest);
        Assert.Equal(["play"], c.F.Audio.Played);
        Assert.All(Flags, f => Assert.Equal(f == flag ? 1 : 0, c.F.World.Services.Preferences.GetInt(f)));
        c.F.Frames(1);
        Assert.Contains("Selection", c.F.ScreensShown());
        Assert.DoesNotContain("level1", c.F.ScreensShown());
    }

    [Theory]
    [InlineData("cheese cucumber salad tomato onion tikki", 6)]
    [InlineData("tikki onion tomato salad cucumber cheese", 6)]
    [InlineData("salad salad tikki salad cheese tikki cucumber tomato onion", 9)]
    [InlineData("onion onion onion tomato tomato cheese cucumber salad", 0)]
    [InlineData("cheese cucumber salad tomato onion tikki salad tikki cheese", 6)]
    public void The_all_in_part_shows_exactly_when_the_sixth_distinct_layer_goes_on(string presses, int showsAt)
    {
        var c = new CookingFixture(count: 20);
        var names = presses.Split(' ');
        var shownAfter = new List<bool>();
        foreach (var name in names)
        {
            c.Press(name);
            shownAfter.Add(c.Shown(13));
        }
        Assert.Equal(names.Select((_, i) => showsAt > 0 && i + 1 >= showsAt), shownAfter);
        Assert.Equal(20 - names.Count(n => n is "salad" or "tikki"), c.Stage.count);
        foreach (var (layer, animated) in new[] { ("salad", 9), ("tikki", 12), ("cheese", 7), ("cucumber", 8), ("tomato", 10), ("onion", 11) })
        {
            var index = Array.IndexOf(["salad", "tikki", "cheese", "cucumber", "tomato", "onion"], layer);
            var placed = names.Contains(layer);
            Assert.Equal(placed, c.Shown(index));
            Assert.Equal(placed ? c.Parts[6] : c.Screen, c.Parts[index].Parent);
            Assert.Equal(placed, c.Parts[animated].GetComponent<AnimationPlayer>()!.Enabled);
        }
    }

    [Fact]
    public void A_placed_layer_keeps_its_place_on_screen_and_the_top_bun_joins_the_burger()
    {
        var c = new CookingFixture();
        var before = c.Parts[3].Position;
        c.Press("cucumber");
        Assert.Equal(before, c.Parts[3].Position);
        c.Press("top");
        Assert.True(c.Shown(14) && c.Shown(17));
        Assert.Equal(c.Parts[6], c.Parts[14].Parent);
    }

    [Fact]
    public void Serving_moves_the_burger_onto_its_place_with_every_layer()
    {
        var c = new CookingFixture();
        c.Parts[15].SetActive(true);
        c.Press("salad");
        c.Press("nexteatingButton");
        Assert.False(c.Shown(15));
        Assert.True(c.Shown(16));
        Assert.Equal(c.Parts[18], c.Parts[6].Parent);
        Assert.Equal(c.Parts[18].Position, c.Parts[6].Position);
        Assert.Equal(c.Parts[6], c.Parts[0].Parent);
    }

    [Fact]
    public void Off_and_on_swap_the_parts_and_lock_their_knobs()
    {
        var c = new CookingFixture();
        for (var i = 0; i < 7; i++) c.Parts[i].SetActive(i is 0 or 4);
        c.Press("offButton");
        Assert.Equal([false, true, true, true, false, false, false], Enumerable.Range(0, 7).Select(c.Shown));
        Assert.False(CookingFixture.ButtonOn(c.Parts[1].GetChild(0)));
        Assert.True(CookingFixture.ButtonOn(c.Parts[0].GetChild(0)));
        c.Press("OnButton");
        Assert.Equal([true, false, false, true, false, true, true], Enumerable.Range(0, 7).Select(c.Shown));
        Assert.False(CookingFixture.ButtonOn(c.Parts[0].GetChild(0)));
        Assert.Equal(4, c.Stage.count);
    }

    [Theory]
    [InlineData("nextgrindButton")]
    [InlineData("nexttikkiButton")]
    public void A_step_button_swaps_part_0_for_part_1(string name)
    {
        var c = new CookingFixture();
        c.Parts[0].SetActive(true);
        c.Press(name);
        Assert.False(c.Shown(0));
        Assert.True(c.Shown(1));
    }

    [Fact]
    public void The_instance_accessor_finds_the_controller_of_a_rebuilt_screen()
    {
        var c = new CookingFixture();
        Assert.Same(c.Stage, UIManager_burger.Instance);
        c.F.World.Destroy(c.Screen);
        c.F.Frames(1);
        var rebuilt = new Engine.Scene.SceneObject("cooking");
        var fresh = StageFixture.AddMeter(rebuilt, new UIManager_burger(), 5);
        c.F.World.AddRoot(rebuilt);
        Assert.Same(fresh, UIManager_burger.Instance);
    }

    [Fact]
    public void Mixture_and_ball_share_one_counter_through_three_balls()
    {
        var c = new CookingFixture();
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
        Assert.Equal([1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1, 1.1f, 1, 1, 1, 1, 1.1f, 1, 1], seen.Select(s => s.BallY));
        Assert.Equal(Enumerable.Range(1, 18).Select(i => i >= 17 ? 4 : 5), seen.Select(s => s.Count));
        Assert.False(CookingFixture.ButtonOn(c.Parts[2]));
        Assert.False(CookingFixture.ButtonOn(c.Parts[5]));
        Assert.False(c.Parts[5].GetComponent<Image>()!.Enabled);
        Assert.Equal([false, false, false, false, true, false, true, true, false, true], Enumerable.Range(0, 10).Select(c.Shown));
    }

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
        for (var i = 0; i < 16; i++) c.Press("ball");
        c.Press("mixture");
        Assert.Equal(5, c.Stage.count);
        c.Press("ball");
        Assert.Equal(5, c.Stage.count);
    }
}
