using System.Text.Json;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>The whole recipe as a player would go through it: the built program, fresh progress, every screen's own
/// walkthrough from the loading screen to the last bite.</summary>
public class WholeRecipeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);

    private static readonly string[] Stages = ["level0", "level1", "level2", "level3", "level4", "level5"];

    /// <summary>
    /// Keys in preferences.json, each of which must hold 1 at the end of the run.
    /// </summary>
    private static readonly string[] Flags = ["saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "final"];

    /// <summary>By the pointer, by keys alone (arrows, Tab and Space), and by one switch (the highlight steps by itself).</summary>
    [SkippableTheory]
    [InlineData("")]
    [InlineData("--keyboard")]
    [InlineData("--keyboard --switch")]
    public void Autoplay_from_fresh_progress_plays_every_stage_and_stores_the_whole_recipe(string playedBy)
    {
        var missing = Stages.Where(s => !File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "walkthroughs", s + ".yaml"))).ToArray();
        Skip.If(missing.Length > 0, $"a stage has no walkthrough yet ({string.Join(", ", missing)}): the recipe cannot be played through");

        using var game = new GameProcess(["--headless", "--autoplay", "--reset-progress", .. playedBy.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        Assert.Equal(0, game.WaitForExit(Timeout));
        Assert.Contains("autoplay: done (the recipe is served)", game.Output, StringComparison.Ordinal);
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.ConfigFolder, "BurgerBuddies", "preferences.json")));
        Assert.All(Flags, f => Assert.Equal(1, stored.RootElement.TryGetProperty(f, out var v) ? v.GetInt32() : 0));
    }
}
