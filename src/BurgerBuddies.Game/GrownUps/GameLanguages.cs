using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The languages a grown-up can choose in the corner, and the choice kept in the preferences
/// ("language": 1 + the index in <see cref="All"/>; absent or 0 follows the system).</summary>
public static class GameLanguages
{
    public const string Key = "language";

    private static readonly string[] Codes = ["en", "de", "fr", "es"];

    public static IReadOnlyList<string> All => Codes;

    /// <summary>The language chosen in an earlier game, or null.</summary>
    public static string? Saved(IPreferences preferences)
    {
        var n = preferences.GetInt(Key);
        return n >= 1 && n <= All.Count ? All[n - 1] : null;
    }

    /// <summary>Remembers the choice and builds every screen from now on in it; false for a language the content lacks.</summary>
    public static bool Choose(World world, string language)
    {
        var index = Array.IndexOf(Codes, language);
        if (index < 0 || GameContent.Of(world) is not { } content || !content.UseLanguage(language)) return false;
        world.Services.Preferences.SetInt(Key, index + 1);
        return true;
    }
}
