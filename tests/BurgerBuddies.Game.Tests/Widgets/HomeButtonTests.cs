/*
 * Runs the home button inside real game screens, checking both when it acts and when it must not.
 * Three tests start a host on a named screen, find `home_button` under that screen's root, click
 * the point where the camera shows it, and run a few frames before reading the result from the
 * world's roots. The remaining test needs no host: it builds each screen from the content library
 * and inspects its children.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class HomeButtonTests
{
    [Theory]
    [InlineData("LEVEL0", "level0", "Selection")]
    [InlineData("SELECTION", "Selection", "mainMenu")]
    public void A_click_on_the_home_button_does_what_the_back_key_does(string start, string shown, string after)
    {
        var host = RealContent.Start(start);
        // Outlasts the button's settle time; a click made sooner would be ignored, as the
        // carried-over tap below is.
        host.RunSeconds(0.5f);
        var home = host.World.Roots.Single(r => r.Name == shown).Find("home_button")!;
        host.Input.Click(ScreenPoint.Of(host.World.Camera, home));
        host.RunFrames(4);
        // Only roots with a canvas count as screens, so this proves both that the new screen is up
        // and that the old one is gone.
        Assert.Equal([after], host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name));
        Assert.Contains("play", ((RecordingAudio)host.World.Audio).Played);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void A_second_tap_carried_over_from_the_screen_before_does_not_go_home()
    {
        var host = RealContent.Start("SELECTION");
        host.RunFrames(2);
        var home = host.World.Roots.Single(r => r.Name == "Selection").Find("home_button")!;
        host.Input.Click(ScreenPoint.Of(host.World.Camera, home));
        host.RunFrames(4);
        Assert.Contains(host.World.Roots, r => r.Name == "Selection" && !r.IsDestroyed);

        // The same button on the same screen now works, so only the elapsed time made the earlier
        // click fail.
        host.RunSeconds(HomeButton.Settle);
        host.Input.Click(ScreenPoint.Of(host.World.Camera, home));
        host.RunFrames(4);
        Assert.Equal(["mainMenu"], host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name));
    }

    [Fact]
    public void Every_screen_but_the_menu_has_one_home_button_in_the_same_corner_on_top()
    {
        var lib = RealContent.Content;
        string[] screens = ["Selection", "level0", "level1", "level2", "level3", "level4", "level5"];
        foreach (var name in screens)
        {
            var root = lib.Screen(name).Build();
            var homes = root.Children.Where(c => c.Name == "home_button").ToArray();
            Assert.True(homes.Length == 1, $"{name}: {homes.Length} home buttons");
            Assert.True(homes[0].LocalPosition == new System.Numerics.Vector3(448, 318, 0), $"{name}: moved to {homes[0].LocalPosition}");
            // The last child is the one drawn on top, so a sibling added after the button would
            // cover it.
            Assert.True(root.Children[^1] == homes[0], $"{name}: something is drawn over the home button");
        }
        Assert.DoesNotContain(lib.Screen("mainMenu").Build().Children, c => c.Name == "home_button");
    }

    [Fact]
    public void The_home_button_steps_aside_while_the_completion_card_is_up()
    {
        var host = RealContent.Start("LEVEL1");
        host.RunSeconds(0.5f);
        var screen = host.World.Roots.Single(r => r.Name == "level1");
        var home = screen.Find("home_button")!;
        var card = screen.Find(HomeButton.CompletionCard)!;

        card.SetActive(true);
        host.RunFrames(2);
        Assert.False(home.Require<Image>().Enabled);
        // The button's object is still there to be found and aimed at while its image is disabled,
        // yet the click must not leave the level.
        host.Input.Click(ScreenPoint.Of(host.World.Camera, home));
        host.RunFrames(4);
        Assert.False(screen.IsDestroyed);

        card.SetActive(false);
        host.RunFrames(2);
        Assert.True(home.Require<Image>().Enabled && home.Require<Button>().Enabled);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
