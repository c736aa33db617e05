/*
 * Runs the game from launch, with no stage named, through the loading screen and the main menu's
 * story to the stage selection, using one walkthrough for each screen.
 */
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class LaunchPlayTests
{
    [Fact]
    public void From_launch_the_walkthroughs_wait_out_the_loading_screen_watch_the_story_and_reach_the_stages()
    {
        var host = RealContent.Start();
        Assert.Equal(WalkthroughStatus.Done, RealWalkthroughs.Play(host, "game", 30).Status);
        // The clock must show the loading screen was waited out, neither skipped nor overrun.
        Assert.InRange(host.World.Clock.Time, 12, 13);

        Assert.True(RealWalkthroughs.Play(host, "mainMenu", 90).LeftScreen);
        // One more frame is run after leaving the menu before the selection screen is looked up.
        host.Step();
        Assert.NotNull(host.World.Find("Selection"));
        Assert.False(host.World.Services.Application.QuitRequested);
        Assert.Empty(((RecordingLinkOpener)host.World.Services.Links).Opened);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
