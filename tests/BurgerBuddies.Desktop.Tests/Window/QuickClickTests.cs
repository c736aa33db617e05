using System.Globalization;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>A click as short as a touchpad's tap (press and release between two frames) still presses a button.</summary>
public class QuickClickTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private const string AdLine = "ad request: interstitial";

    [SkippableFact]
    public void A_quick_click_on_play_starts_the_story()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(Xvfb.HasXdotool, "xdotool is not installed (bash .ci/run installs it)");
        using var game = new GameProcess(["--windowed", "--scene", "MAINMENU", "--mute", "--trace", "mainMenu/mainPanel/play/playButton", "--seconds", "60"]);
        var play = game.WaitForLine(l => l.StartsWith("trace mainMenu/mainPanel/play/playButton ", StringComparison.Ordinal), Timeout).Split(' ');
        var found = Xvfb.Run(TimeSpan.FromSeconds(30), "search", "--sync", "--name", "^Burger Buddies$");
        Assert.Equal(0, found.Code);
        var window = found.Output.Split('\n')[0];
        // The title screen asks for an interstitial when it starts and again when play is pressed.
        game.WaitForLine(l => l.Contains(AdLine, StringComparison.Ordinal), Timeout);
        var x = float.Parse(play[2], CultureInfo.InvariantCulture).ToString("0", CultureInfo.InvariantCulture);
        var y = float.Parse(play[3], CultureInfo.InvariantCulture).ToString("0", CultureInfo.InvariantCulture);
        // xdotool's click sends the press and the release back to back: both land between two frames.
        var click = Xvfb.Run(TimeSpan.FromSeconds(30), "mousemove", "--window", window, x, y, "sleep", "1", "click", "1");
        Assert.Equal(0, click.Code);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Count(game.Output) < 2 && clock.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(50);
        Assert.Equal(2, Count(game.Output));
    }

    private static int Count(string output) =>
        output.Split('\n').Count(l => l.Contains(AdLine, StringComparison.Ordinal));
}
