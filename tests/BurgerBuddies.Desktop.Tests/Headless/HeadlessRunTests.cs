/*
 * Starts the built program as a separate process with --headless and judges it from outside, by
 * exit code, printed output and what it leaves in its config folder. Each test waits for the
 * process to end before it reads the results. Exit code 0 means a completed run and 2 a usage
 * error.
 */
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>The built program without a window: the real content on the headless host.</summary>
public class HeadlessRunTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void Runs_the_game_for_some_seconds_and_exits_0()
    {
        using var game = new GameProcess(["--headless", "--seconds", "5"]);
        Assert.Equal(0, game.WaitForExit(Timeout));
        // Five seconds at 60 frames a second make 300 frames.
        Assert.Contains("headless: 300 frames", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_screen_is_a_usage_error()
    {
        using var game = new GameProcess(["--headless", "--scene", "NOSUCHSCREEN", "--frames", "1"]);
        Assert.Equal(2, game.WaitForExit(Timeout));
        Assert.Contains("NOSUCHSCREEN", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Random_play_on_every_screen_finds_no_fault()
    {
        using var game = new GameProcess(["--headless", "--soak", "480", "--seed", "7"]);
        Assert.Equal(0, game.WaitForExit(Timeout));
        // Each screen must have its own line in the report, so a soak that skipped one can't pass
        // on the total alone.
        foreach (var screen in new[] { "MAINMENU", "SELECTION", "LEVEL0", "LEVEL1", "LEVEL2", "LEVEL3", "LEVEL4", "LEVEL5" })
            Assert.Contains($"soak {screen}: ", game.Output, StringComparison.Ordinal);
        Assert.Contains("soak: 0 faults", game.Output, StringComparison.Ordinal);
        // Random play must leave no saved progress or other file behind.
        Assert.Empty(Directory.GetFileSystemEntries(game.ConfigFolder));
    }

    [Fact]
    public void A_newline_in_an_argument_cannot_forge_a_line_of_output()
    {
        using var game = new GameProcess(["--headless", "--scene", "NOPE\nBurgerBuddies: all good", "--frames", "1"]);
        Assert.Equal(2, game.WaitForExit(Timeout));
        Assert.DoesNotContain(game.Output.Split('\n'), l => l.StartsWith("BurgerBuddies: all good", StringComparison.Ordinal));
        Assert.Contains("NOPE\\u000aBurgerBuddies", game.Output, StringComparison.Ordinal);
    }
}
