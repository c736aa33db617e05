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
        Assert.Contains("headless: 300 frames", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_screen_is_a_usage_error()
    {
        using var game = new GameProcess(["--headless", "--scene", "NOSUCHSCREEN", "--frames", "1"]);
        Assert.Equal(2, game.WaitForExit(Timeout));
        Assert.Contains("NOSUCHSCREEN", game.Output, StringComparison.Ordinal);
    }
}
