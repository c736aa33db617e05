using System.Diagnostics;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>A stop signal always ends the game, even one stuck in a call that never returns.</summary>
public partial class WindowTests
{
    [SkippableFact]
    public void A_game_stuck_in_a_call_that_never_returns_still_ends_on_sigterm()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are made with mkfifo here");
        using var dir = new TempDir();
        var log = Path.Combine(dir.Path, "frames.tsv");
        // The frame log is written last, just after --timings' report; a pipe put there after the start makes that
        // write wait forever for a reader.
        using var game = new GameProcess(["--windowed", "--mute", "--scene", "demo", "--frames", "90", "--timings", "--frame-log", log]);
        game.WaitForLine(l => l.Contains("text font", StringComparison.Ordinal), Timeout);
        using (var mkfifo = Process.Start("mkfifo", [log])) mkfifo.WaitForExit(10_000);
        game.WaitForLine(l => l.StartsWith("frames: ", StringComparison.Ordinal), Timeout);
        Thread.Sleep(500);
        Assert.False(game.HasExited, "the game was meant to be stuck writing to the pipe");

        game.Signal("TERM");

        Assert.Equal(1, game.WaitForExit(Timeout));
        Assert.Contains("did not stop within", game.Output, StringComparison.Ordinal);
    }
}
