using System.Diagnostics;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>One game at a time: a second start brings the first one's window to the front and ends with 0.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class SingleInstanceTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_second_claim_asks_the_first_to_show_and_the_folder_is_free_and_clean_once_the_first_ends()
    {
        using var folder = new TempDir();
        var log = new RecordingLog();
        using (var first = SingleInstance.Claim(folder.Path, log))
        {
            Assert.True(first.IsFirst);
            using (var second = SingleInstance.Claim(folder.Path, log)) Assert.False(second.IsFirst);
            var clock = Stopwatch.StartNew();
            while (!first.TakeShowRequest()) // the request arrives on the listener's thread
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the first claim never heard the second");
                Thread.Sleep(20);
            }
            Assert.False(first.TakeShowRequest()); // once per request
        }
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path)); // no lock file or socket left behind
        using var again = SingleInstance.Claim(folder.Path, log);
        Assert.True(again.IsFirst);
    }

    [SkippableFact]
    public void Starting_the_game_again_brings_its_window_to_the_front_and_exits_0()
    {
        Skip.IfNot(XServer.Available, "Xvfb is not installed (bash .ci/run installs it)");
        // An X server of its own: these windows must never take the mouse of another test's window.
        using var server = XServer.Start("-screen", "0", "1280x1024x24");
        using var config = new TempDir();
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = config.Path, ["DISPLAY"] = server.Display }; // the progress folder, which one game holds
        using var first = new GameProcess(["--windowed", "--mute", "--seconds", "60"], env);
        first.WaitForLine(l => l.Contains("text font", StringComparison.Ordinal), Timeout);

        using var second = new GameProcess(["--windowed", "--mute", "--seconds", "60"], env);
        Assert.Equal(0, second.WaitForExit(Timeout));
        Assert.Contains("already running", second.Output, StringComparison.Ordinal);
        first.WaitForLine(l => l.Contains("bringing this window to the front", StringComparison.Ordinal), Timeout);
    }
}
