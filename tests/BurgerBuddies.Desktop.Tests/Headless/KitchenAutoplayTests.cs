/*
 * Runs the built game headless on a prepared progress file, lets autoplay serve a burger in the
 * free kitchen, then reads the file back to see what was stored. XDG_DATA_HOME points at a
 * temporary folder, so the run finds its progress there.
 */
using System.Text.Json;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>The free kitchen played by its walkthrough in the built program, in a home where the recipe is done.</summary>
public class KitchenAutoplayTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [Fact]
    public void Headless_autoplay_in_the_kitchen_serves_one_burger_keeps_one_album_page_and_exits_0()
    {
        using var home = new TempDir();
        var folder = Path.Combine(home.Path, "BurgerBuddies");
        Directory.CreateDirectory(folder);
        // Has to be in place before the process starts, so the game begins with the recipe done.
        File.WriteAllText(Path.Combine(folder, "preferences.json"),
            """{"saladButton": 1, "minceButton": 1, "mixingButton": 1, "stoveButton": 1, "burgerButton": 1, "final": 1}""");
        using var game = new GameProcess(["--headless", "--autoplay", "--scene", "KITCHEN"], new Dictionary<string, string> { ["XDG_DATA_HOME"] = home.Path });
        Assert.Equal(0, game.WaitForExit(Timeout));
        Assert.Contains("autoplay: done (a burger is served in the free kitchen)", game.Output, StringComparison.Ordinal);
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // The prepared file has no album.count, so 1 means this run added a single page.
        Assert.Equal(1, stored.RootElement.GetProperty("album.count").GetInt32());
        Assert.Equal(1, stored.RootElement.GetProperty("final").GetInt32());
    }
}
