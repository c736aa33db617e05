/*
 * Drives the real title screen: the story and its timing, skipping, the exit prompt, advert
 * requests and the store links. Menu starts the game on that screen, runs one step and hands back
 * the host with the panel. Tests then press buttons, move the clock and read which story frames
 * are active through Shown. The story ends by replacing the menu with the stage selection, so
 * after that the tests look at the world's roots or the navigation stack and not at the old panel.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class MainPanelTests
{
    private static (HeadlessHost Host, MainPanel Menu) Menu()
    {
        var host = RealContent.Start("MAINMENU");
        host.Step();
        return (host, host.World.FindObjectOfType<MainPanel>()!);
    }

    /// <summary>The story frames shown, by index of convo.</summary>
    private static int[] Shown(MainPanel m) =>
        Enumerable.Range(0, m.convo.Length).Where(i => m.convo[i].ActiveSelf).ToArray();

    /// <summary>
    /// Runs a frame after each change of the key, so the game sees the press and the release as
    /// separate events.
    /// </summary>
    private static void HoldEscape(HeadlessHost host, bool held)
    {
        if (held) host.Input.KeyDown(Key.Escape); else host.Input.KeyUp(Key.Escape);
        host.RunFrames(1);
    }

    [Fact]
    public void The_story_moves_frame_by_frame_and_ends_on_the_stages_after_57_seconds()
    {
        var (host, menu) = Menu();
        Press.On(host, menu.mainPanel!.Find("play/playButton")!);
        Assert.False(menu.mainPanel.ActiveSelf);
        Assert.True(menu.storyPanel!.ActiveSelf);
        Assert.Equal([0, 11], Shown(menu));

        // After each wait the next frame shows; the page (11) stays until the last frame goes.
        var elapsed = 0f;
        // Wait number step - 1 ends with frame number step appearing. Each pass looks 0.05 seconds
        // before the change and again at it: in step 3 the frames are [2, 11] and then [3, 11].
        // Step 11 has no next frame, so the page goes too and nothing is shown.
        for (var step = 1; step <= 11; step++)
        {
            var wait = MainPanel.StoryWaits[step - 1];
            host.RunSeconds(wait - 0.05f);
            int[] before = step == 1 ? [0, 11] : [step - 1, 11];
            Assert.Equal(before, Shown(menu));
            host.RunSeconds(0.05f);
            elapsed += wait;
            Assert.Equal(step <= 10 ? [step, 11] : [], Shown(menu));
        }
        // The final wait runs with no frame showing; the menu must still be there after 1.95
        // seconds and be gone by 2.05.
        host.RunSeconds(1.95f);
        Assert.NotNull(host.World.Find("mainMenu"));
        host.RunSeconds(0.1f);
        Assert.Null(host.World.Find("mainMenu"));
        Assert.NotNull(host.World.Find("Selection"));
        // The eleven waits summed in the loop and this last one must make up the full 57 seconds,
        // so changing one wait means adjusting another.
        Assert.Equal(57, elapsed + MainPanel.StoryWaits[11]);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_story_screen_opens_the_title_screen_with_its_story_begun_and_still_ends_on_the_stages()
    {
        // This start begins the story without a press on play, so the title panel is already
        // hidden after one step.
        var host = RealContent.Start(GameBoot.Story);
        host.Step();
        var menu = host.World.FindObjectOfType<MainPanel>()!;
        Assert.False(menu.mainPanel!.ActiveSelf);
        Assert.Equal([0, 11], Shown(menu));
        host.RunSeconds(57.1f);
        Assert.NotNull(host.World.Find("Selection"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Skip_leaves_the_story_at_once_and_its_later_steps_never_run()
    {
        var (host, menu) = Menu();
        Press.On(host, menu.mainPanel!.Find("play/playButton")!);
        host.RunSeconds(10);
        Press.On(host, menu.storyPanel!.Find("skipButton")!);
        Assert.NotNull(host.World.Find("Selection"));
        // 60 seconds outlasts the whole story, so a step left running after the skip would have
        // navigated again and changed the stack.
        host.RunSeconds(60);
        Assert.Equal([GameScene.SELECTION, GameScene.MAINMENU], NavigationManager.Instance!.navigationStack.ToArray());
    }

    [Fact]
    public void The_exit_prompt_shows_while_escape_is_held_and_no_closes_it_while_the_story_goes_on()
    {
        var (host, menu) = Menu();
        Press.On(host, menu.mainPanel!.Find("play/playButton")!);
        HoldEscape(host, true);
        Assert.True(menu.exitGame!.ActiveSelf);

        // Still held: "no" closes it, and the next frame shows it again.
        host.Input.Click(host.ScreenOf(menu.exitGame.Find("noButton")!));
        host.RunFrames(2);
        // The prompt follows the held key and not just the moment it goes down, so "no" cannot
        // keep it closed until the key is released.
        Assert.True(menu.exitGame.ActiveSelf);

        HoldEscape(host, false);
        Press.On(host, menu.exitGame.Find("noButton")!);
        Assert.False(menu.exitGame.ActiveSelf);
        host.RunSeconds(4);
        // Frame 1 is now up, so the story's clock kept running behind the prompt.
        Assert.Equal([1, 11], Shown(menu));
        Assert.NotNull(host.World.Find("mainMenu"));
    }

    [Fact]
    public void Yes_quits_the_game()
    {
        var (host, menu) = Menu();
        HoldEscape(host, true);
        // Releasing the key leaves the prompt open; only a button closes it, so "yes" can still be
        // pressed.
        HoldEscape(host, false);
        Press.On(host, menu.exitGame!.Find("yesButton")!);
        Assert.True(host.World.Services.Application.QuitRequested);
    }

    [Fact]
    public void Every_build_of_the_menu_and_every_play_asks_for_an_interstitial()
    {
        var (host, menu) = Menu();
        var ads = (LoggingAdService)host.World.Services.Ads;
        // Building the menu makes the first request, play the second, and the menu rebuilt after
        // escape on the stage screen the third. Skipping the story adds none.
        Assert.Single(ads.Requests);
        Press.On(host, menu.mainPanel!.Find("play/playButton")!);
        Assert.Equal(2, ads.Requests.Count);
        Press.On(host, menu.storyPanel!.Find("skipButton")!);
        HoldEscape(host, true);
        HoldEscape(host, false);
        host.Step();
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.Equal([AdRequest.Interstitial, AdRequest.Interstitial, AdRequest.Interstitial], ads.Requests);
    }

    /// <summary>
    /// The second address includes the closing parenthesis of the log line, so it cannot match the
    /// start of the longer address in the first case.
    /// </summary>
    [Theory]
    [InlineData("rateButton", "sunnyspoon.example/games/burger-buddies")]
    [InlineData("moreAppButton", "sunnyspoon.example/games)")]
    public void Store_links_only_wait_for_the_grown_up_gate(string button, string address)
    {
        var (host, menu) = Menu();
        Press.On(host, menu.mainPanel!.Find(button)!);
        var log = ((RecordingLog)host.World.Services.Log).Lines.Select(l => l.Text);
        Assert.Contains(log, l => l.Contains(button, StringComparison.Ordinal) && l.Contains(address, StringComparison.Ordinal));
        Assert.Empty(((RecordingLinkOpener)host.World.Services.Links).Opened);
        Assert.True(menu.mainPanel.ActiveSelf);
    }
}
