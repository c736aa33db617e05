/*
 * Checks the start language through three entry points: GameSession.Start, which settles the
 * language of content that is already loaded, and GameSession.CheckScene and SoakRun.Run, which
 * both reject an unknown --lang with a UsageException. The loaded content's string table shows
 * which language won.
 */
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.GrownUps;

namespace BurgerBuddies.Desktop.Tests.Startup;

/// <summary>Which language a game starts in: the run's --lang, else the one a grown-up chose, else the system's.</summary>
public class StartLanguageTests
{
    [Theory]
    [InlineData(null, "es", 2, "de")] // the grown-up's choice over the system's Spanish
    [InlineData("fr", "fr", 2, "fr")] // --lang for this run over the choice
    [InlineData(null, "es", 0, "es")] // nothing chosen: the system's
    public void The_run_s_language_wins_then_the_choice_then_the_system(string? lang, string loadedIn, int saved, string expected)
    {
        // Loading in loadedIn plays the part of the system's language. In the "fr" row the content
        // is already French, so the row fails if the saved 2 (German) is applied over --lang.
        var content = LoadedContent.Load(Program.Game, withArt: false, withWalkthroughs: false, language: loadedIn);
        var services = new GameServices();
        // A saved value of 0 is not written, so the preference stays absent.
        if (saved > 0) services.Preferences.SetInt(GameLanguages.Key, saved);

        GameSession.Start(Program.Game, services, new SilentAudio(), content, new Options { Lang = lang });

        Assert.Equal(expected, content.Library.Strings.Language);
    }

    [Fact]
    public void A_language_the_game_has_no_texts_in_is_a_usage_error()
    {
        var content = LoadedContent.Load(Program.Game, withArt: false, withWalkthroughs: false, language: "en");

        var e = Assert.Throws<UsageException>(() => GameSession.CheckScene(Program.Game, content, new Options { Lang = "xx" }));
        Assert.StartsWith("--lang: the game has no texts in \"xx\" (", e.Message, StringComparison.Ordinal);
        // Takes the text between the parentheses and sorts it, so the order in which the message
        // lists the languages does not matter.
        Assert.Equal(["de", "en", "es", "fr"], e.Message.Split('(', ')')[1].Split(", ").Order());
    }

    [Fact]
    public void Random_play_refuses_a_language_the_game_has_no_texts_in()
    {
        var options = new Options { Headless = true, Soak = 1, Lang = "xx" };

        Assert.Throws<UsageException>(() => Desktop.Soak.SoakRun.Run(options, new RecordingLog(), Program.Game));
    }
}
