/*
 * Checks the cooking stage's buttons one by one: click sounds, steps taken from the counter,
 * stored unlock flags and the parts they swap. Tests press through a cooking fixture whose counter
 * starts at 5, or call unlock directly for the next buttons. OrderProbe stands in for the advert
 * service and captures the state at the moment of the request, because the order of advert, click
 * and flag cannot be seen afterwards. The last test covers the controller's static accessor when a
 * screen is replaced.
 */
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class CookingButtonsTests
{
    private static readonly string[] Flags = ["saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "servingButton", "final"];

    /// <summary>
    /// The last value is how many steps the press takes from 5, so stoveOff leaves 4 and serve
    /// leaves 5.
    /// </summary>
    [Theory]
    [InlineData(CookingButton.toBoard, true, 0)]
    [InlineData(CookingButton.serve, true, 0)]
    [InlineData(CookingButton.stoveOff, true, 1)]
    [InlineData(CookingButton.stoveOn, true, 0)]
    [InlineData(CookingButton.salad, false, 1)]
    [InlineData(CookingButton.tikki, false, 1)]
    [InlineData(CookingButton.cheese, false, 0)]
    [InlineData(CookingButton.cucumber, false, 0)]
    [InlineData(CookingButton.tomato, false, 0)]
    [InlineData(CookingButton.onion, false, 0)]
    [InlineData(CookingButton.top, false, 0)]
    [InlineData(CookingButton.mixture, false, 0)]
    [InlineData(CookingButton.ball, false, 0)]
    public void Each_button_clicks_or_not_and_makes_its_steps(CookingButton button, bool clicks, int steps)
    {
        var c = new CookingFixture();
        c.Press(button);
        Assert.Equal(clicks ? ["play"] : [], c.F.Audio.Played);
        Assert.Equal(5 - steps, c.Stage.count);
        // None of these buttons may unlock a stage; that is left to the next buttons.
        Assert.All(Flags, flag => Assert.Equal(0, c.F.World.Services.Preferences.GetInt(flag)));
    }

    /// <summary>Records what had happened when the ad was asked for.</summary>
    private sealed class OrderProbe(CookingFixture c, string flag) : IAdService
    {
        public (int Sounds, int Flag, int Requests) AtRequest;
        /// <summary>
        /// Counts requests, so a second one would show as 2 in the recorded tuple.
        /// </summary>
        private int _requests;
        public void ShowInterstitial() { }
        public void ShowRewardedVideo() { }
        /// <summary>
        /// Only this kind of request records anything, so a call to one of the other two would
        /// leave the tuple at its default.
        /// </summary>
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
        // The probe has to be in place before unlock runs, as the request is the first thing that
        // call makes.
        c.F.World.Services.Ads = probe;
        c.Stage.unlock(unlock);
        // No sound yet, flag still 0, first request. The 1 also tells this apart from a probe that
        // was never called, which would read (0, 0, 0).
        Assert.Equal((0, 0, 1), probe.AtRequest);
        Assert.Equal(["play"], c.F.Audio.Played);
        Assert.All(Flags, f => Assert.Equal(f == flag ? 1 : 0, c.F.World.Services.Preferences.GetInt(f)));
        // The change of screen is looked for only after a frame has run.
        c.F.Frames(1);
        Assert.Contains("Selection", c.F.ScreensShown());
        Assert.DoesNotContain("level1", c.F.ScreensShown());
    }

    [Fact]
    public void Off_and_on_swap_the_parts_and_lock_their_knobs()
    {
        var c = new CookingFixture();
        var s = c.Stage.Stove;
        // The order of this list is the order of the expected values below; the last two entries
        // are the afterOn parts.
        SceneObject?[] stove = [s.on, s.off, s.offLight, s.afterOff, s.knobHint, .. s.afterOn];
        // Sets a known start, with only the lit stove and the knob hint showing, so each later
        // difference comes from a press.
        foreach (var part in stove) part?.SetActive(part == s.on || part == s.knobHint);
        c.Press(CookingButton.stoveOff);
        Assert.Equal([false, true, true, true, false, false, false], stove.Select(CookingFixture.Shown));
        Assert.False(CookingFixture.ButtonOn(s.onKnob));
        Assert.True(CookingFixture.ButtonOn(s.offKnob));
        c.Press(CookingButton.stoveOn);
        // Switching on again brings back the lit stove and the afterOn parts, but afterOff stays
        // visible and the hint stays hidden.
        Assert.Equal([true, false, false, true, false, true, true], stove.Select(CookingFixture.Shown));
        Assert.False(CookingFixture.ButtonOn(s.offKnob));
        // Only switching off took a step, so the counter is 4 after both presses.
        Assert.Equal(4, c.Stage.count);
    }

    [Fact]
    public void The_bowl_makes_way_for_the_board()
    {
        var c = new CookingFixture();
        c.Stage.Mixing.bowl?.SetActive(true);
        c.Press(CookingButton.toBoard);
        Assert.False(CookingFixture.Shown(c.Stage.Mixing.bowl));
        Assert.True(CookingFixture.Shown(c.Stage.Mixing.board));
    }

    [Fact]
    public void The_instance_accessor_finds_the_controller_of_a_rebuilt_screen()
    {
        var c = new CookingFixture();
        Assert.Same(c.Stage, UIManager_burger.Instance);
        // The accessor has already returned the first controller, so this shows that it does not
        // hold on to one whose screen was destroyed.
        c.F.World.Destroy(c.Screen);
        c.F.Frames(1);
        var rebuilt = new SceneObject("cooking");
        var fresh = StageFixture.AddMeter(rebuilt, new UIManager_burger(), 5);
        c.F.World.AddRoot(rebuilt);
        Assert.Same(fresh, UIManager_burger.Instance);
    }
}
