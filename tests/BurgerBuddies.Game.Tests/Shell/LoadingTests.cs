/*
 * Checks the loading screen of the real game: the steps of its bar, the handover to the menu, its
 * link buttons and the start that bypasses it. Fill and Revealed read the bar and the game area
 * behind the panel, and the tests move the host's clock between readings. The bar is full about 12
 * seconds after the start, and the timings used here are built around that.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class LoadingTests
{
    private static float Fill(Engine.Hosting.HeadlessHost host) =>
        host.World.Find("game/loadingPanel/bar/fill")!.Require<Image>().FillAmount;

    private static bool Revealed(Engine.Hosting.HeadlessHost host) => host.World.Find("game/gamePlay")!.ActiveSelf;

    [Fact]
    public void The_bar_fills_in_fixed_steps_and_the_menu_follows_one_frame_after_it_is_full()
    {
        var host = RealContent.Start();
        // The values are read at 0, 2, 4, 6, 8 and 10 seconds; the loop leaves the clock at 12,
        // just before the bar fills.
        float[] expected = [0, 0.2f, 0.5f, 0.7f, 0.8f, 0.9f];
        foreach (var fill in expected)
        {
            Assert.Equal(fill, Fill(host));
            host.RunSeconds(2);
        }
        Assert.True(host.RunUntil(() => Fill(host) == 1, 0.1f));
        // The full bar gets a frame of its own: the panel goes in the next step, and the menu is
        // checked one step after that.
        Assert.False(Revealed(host));
        Assert.True(host.World.Find("game/loadingPanel")!.ActiveSelf);

        host.Step();
        Assert.True(Revealed(host));
        Assert.False(host.World.Find("game/loadingPanel")!.ActiveSelf);
        host.Step();
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Link_buttons_during_loading_only_ask_for_the_gate_and_leave_the_bar_running()
    {
        var host = RealContent.Start();
        host.RunSeconds(5);
        Press.On(host, "game/loadingPanel/games/game3");
        // The gate opened by the first link is closed so that the second button can be pressed.
        Press.On(host, "grownUpGate/card/closeButton");
        Press.On(host, "game/loadingPanel/moreGames");

        var log = ((RecordingLog)host.World.Services.Log).Lines.Select(l => l.Text).ToArray();
        Assert.Contains(log, l => l.Contains("OnBtnAD3", StringComparison.Ordinal) && l.Contains("/ice-cream-dream", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("morebtn", StringComparison.Ordinal) && l.Contains("sunnyspoon.example/games)", StringComparison.Ordinal));
        Assert.Empty(((RecordingLinkOpener)host.World.Services.Links).Opened);
        // Three clicks are heard: two link buttons and the gate's close button.
        Assert.Equal(3, ((RecordingAudio)host.World.Audio).Played.Count(c => c == "play"));
        Assert.NotNull(host.World.Find("grownUpGate"));

        // Together with the first 5 seconds this makes 11.8, and the next 0.3 passes 12, so
        // neither the presses nor the open gate held the bar up.
        host.RunSeconds(6.8f);
        Assert.False(Revealed(host));
        host.RunSeconds(0.3f);
        Assert.True(Revealed(host));
    }

    [Fact]
    public void A_chosen_first_screen_skips_the_loading_screen()
    {
        var host = RealContent.Start("SELECTION");
        Assert.True(Revealed(host));
        // 13 seconds is longer than a full load, so a bar that was running unseen would have left
        // 0.
        host.RunSeconds(13);
        Assert.Equal(0, Fill(host));
        Assert.NotNull(host.World.Find("Selection"));
    }
}
