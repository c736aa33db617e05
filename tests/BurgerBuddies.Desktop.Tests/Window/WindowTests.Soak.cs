/*
 * Starts a 600-second soak, waits for a trace line as proof that the game is up, then sends TERM
 * and reads the summary after a normal exit.
 */
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>A soak in a real window, stopped early: it still says what it found.</summary>
public partial class WindowTests
{
    [SkippableFact]
    public void A_window_soak_stopped_early_still_prints_its_summary_and_fault_check()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var game = new GameProcess(["--windowed", "--mute", "--soak", "600", "--scene", "MAINMENU", "--trace", "MainMenu"]);
        game.WaitForLine(l => l.StartsWith("trace ", StringComparison.Ordinal), Timeout);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(Timeout));
        // Seconds and counts vary by run; only the planned 600 and zero faults are fixed.
        Assert.Matches(@"soak: [0-9]+ of 600 s, [0-9]+ actions, 0 faults, [0-9]+ quits refused", game.Output);
    }
}
