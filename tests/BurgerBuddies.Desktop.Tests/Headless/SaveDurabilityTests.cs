using System.Text.Json;
using System.Text.RegularExpressions;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>Saves happen off the frame thread, yet once the game has said "saved preferences.json: ..." (a debug line)
/// those values are on disk: a kill -9 at any moment after that line loses none of them.</summary>
public partial class SaveDurabilityTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    [GeneratedRegex("\"([^\"]+)\"=(-?[0-9]+)")]
    private static partial Regex SavedValue();

    // The recipe saves about eight times (the reset, six unlocks, the album page): killed after each of these.
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_kill_after_a_save_was_reported_loses_nothing_it_reported(int saves)
    {
        Skip.IfNot(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "walkthroughs", "level5.yaml")), "no walkthrough for the last stage yet");
        using var game = new GameProcess(["--headless", "--autoplay", "--reset-progress"],
            new Dictionary<string, string> { [Engine.Services.ConsoleLog.DebugVariable] = "1" });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (game.Output.Split('\n').Count(IsSave) < saves && !game.Output.Contains("autoplay: done", StringComparison.Ordinal))
        {
            Assert.True(clock.Elapsed < Timeout, game.Output);
            Thread.Sleep(1);
        }
        game.KillHard();

        var reported = game.Output.Split('\n').Where(IsSave).ToList();
        Assert.True(reported.Count >= Math.Min(saves, 2), game.Output);
        var file = Path.Combine(game.ConfigFolder, "BurgerBuddies", "preferences.json");
        using var stored = JsonDocument.Parse(File.ReadAllText(file));
        foreach (Match value in reported.SelectMany(l => SavedValue().Matches(l)))
        {
            var key = value.Groups[1].Value;
            Assert.True(stored.RootElement.TryGetProperty(key, out var onDisk), $"{key} was reported saved but is not in the file");
            Assert.Equal(int.Parse(value.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), onDisk.GetInt32());
        }
    }

    private static bool IsSave(string line) => line.Contains("saved preferences.json: ", StringComparison.Ordinal);
}
