using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>A click as short as a touchpad's tap (press and release between two frames) still presses a button.</summary>
public partial class WindowTests
{
    private const string Home = "trace level0/home_button";

    [SkippableFact]
    public void A_quick_click_on_the_home_button_leaves_the_stage()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(Xvfb.HasXdotool, "xdotool is not installed (bash .ci/run installs it)");
        using var game = new GameProcess(["--windowed", "--scene", "LEVEL0", "--mute", "--trace", "level0/home_button", "--seconds", "120"]);
        var at = game.WaitForLine(l => l.StartsWith(Home + " ", StringComparison.Ordinal), Timeout).Split(' ');
        // The window is made hidden and shown once the first frame is drawn: click it once it is on screen, and after
        // the home button's own short wait.
        var found = Xvfb.Run(TimeSpan.FromSeconds(30), "search", "--sync", "--onlyvisible", "--name", "^Burger Buddies$");
        Assert.Equal(0, found.Code);
        var window = found.Output.Split('\n')[0];
        // xdotool's click sends the press and the release back to back: both land between two frames.
        var click = Xvfb.Run(TimeSpan.FromSeconds(30), "sleep", "2", "mousemove", "--window", window, at[2], at[3], "sleep", "1", "click", "1");
        Assert.Equal(0, click.Code);
        // Home goes back to the choice of stages: the stage, and its button, go.
        game.WaitForLine(l => l == Home + " missing", TimeSpan.FromSeconds(30));
    }
}
