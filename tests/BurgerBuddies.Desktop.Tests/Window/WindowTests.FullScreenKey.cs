using System.Text.Json;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>F11 as short as xdotool's tap (press and release between two frames) still switches full screen, and the
/// window the player leaves is the one remembered, even in a run started with --windowed.</summary>
public partial class WindowTests
{
    [SkippableFact]
    public void A_quick_F11_tap_switches_to_full_screen_and_back_and_the_window_left_is_remembered()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(Xvfb.HasXdotool, "xdotool is not installed (bash .ci/run installs it)");
        using var game = new GameProcess(["--windowed", "--scene", "demo", "--mute", "--seconds", "120"]);
        // By its process: other tests' games may have windows of the same name on this display.
        var found = Xvfb.Run(TimeSpan.FromSeconds(30), "search", "--sync", "--all", "--onlyvisible", "--pid",
            game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Burger Buddies$");
        Assert.Equal(0, found.Code);
        var window = found.Output.Split('\n')[0];
        var screen = Xvfb.Run(TimeSpan.FromSeconds(10), "getdisplaygeometry").Output.Trim();

        foreach (var expected in new[] { screen, "1024 768" })
        {
            Assert.Equal(0, Xvfb.Run(TimeSpan.FromSeconds(10), "sleep", "1", "key", "--window", window, "F11").Code);
            Assert.True(SizeBecomes(window, expected), $"after F11 the window is not {expected}\n{game.Output}");
        }
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(Timeout));
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.ConfigFolder, "BurgerBuddies", WindowMemory.FileName)));
        Assert.Equal(0, stored.RootElement.GetProperty("fullScreen").GetInt32());
    }

    private static bool SizeBecomes(string window, string expected)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < until)
        {
            var shell = Xvfb.Run(TimeSpan.FromSeconds(10), "getwindowgeometry", "--shell", window).Output;
            var size = shell.Split('\n').Select(l => l.Trim()).ToList();
            if ($"{Value(size, "WIDTH")} {Value(size, "HEIGHT")}" == expected) return true;
            Thread.Sleep(200);
        }
        return false;
    }

    private static string? Value(List<string> lines, string key) =>
        lines.FirstOrDefault(l => l.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];
}
