using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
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
    [InlineData(Unlock.MinceButton, "minceButton")]
    [InlineData(Unlock.MixingButton, "mixingButton")]
    [InlineData(Unlock.StoveButton, "stoveButton")]
    [InlineData(Unlock.BurgerButton, "burgerButton")]
    [InlineData(Unlock.ServingButton, "servingButton")]
    public void A_next_button_asks_for_the_ad_first_then_clicks_stores_its_flag_alone_and_shows_the_stages(Unlock unlock, string flag)
    {
        var c = new CookingFixture();
        var probe = new OrderProbe(c, flag);
        c.F.World.Services.Ads = probe;
        c.Stage.unlock(unlock);
        Assert.Equal((0, 0, 1), probe.AtRequest);
        Assert.Equal(["play"], c.F.Audio.Played);
        Assert.All(Flags, f => Assert.Equal(f == flag ? 1 : 0, c.F.World.Services.Preferences.GetInt(f)));
        c.F.Frames(1);
        Assert.Contains("Selection", c.F.ScreensShown());
        Assert.DoesNotContain("level1", c.F.ScreensShown());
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
}
