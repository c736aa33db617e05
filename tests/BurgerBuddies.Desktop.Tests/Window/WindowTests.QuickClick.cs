using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>A click as short as a touchpad's tap (press and release between two frames) still presses a button. Part of
/// the window tests' class, so it never runs beside another window on the same X server (xdotool finds windows by name).</summary>
public partial class WindowTests
{
    private const string Knife = "trace level0/knife";

    [SkippableFact]
    public void A_quick_click_on_the_first_stage_card_opens_the_cutting_stage()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(Xvfb.HasXdotool, "xdotool is not installed (bash .ci/run installs it)");
        // The knife is on the cutting stage only: its trace says "missing" until a press opens the stage.
        using var game = new GameProcess(["--windowed", "--scene", "SELECTION", "--mute", "--trace", "level0/knife", "--seconds", "60"]);
        game.WaitForLine(l => l == Knife + " missing", Timeout);
        var found = Xvfb.Run(TimeSpan.FromSeconds(30), "search", "--sync", "--name", "^Burger Buddies$");
        Assert.Equal(0, found.Code);
        var window = found.Output.Split('\n')[0];
        // The first card sits at canvas (-195, 108): in the 1024 x 768 window, pixel (317, 276). The wait lets the
        // cards come in. xdotool's click sends the press and the release back to back: both land between two frames.
        // On a busy machine the cards may still be on their way: every try is such a quick click, so one that opens
        // the stage shows that quick clicks count.
        for (var tries = 1; ; tries++)
        {
            var click = Xvfb.Run(TimeSpan.FromSeconds(30), "mousemove", "--window", window, "317", "276", "sleep", "3", "click", "1");
            Assert.Equal(0, click.Code);
            try
            {
                game.WaitForLine(l => l.StartsWith(Knife + " ", StringComparison.Ordinal) && l != Knife + " missing", TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (tries < 4)
            {
            }
        }
    }
}
