using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;

// Usage: PATH PREFIX COUNT — stores PREFIX0 .. PREFIX{COUNT-1} = 1, one change each, as a game unlocking stages;
//        PATH --album COUNT — keeps COUNT burgers in the album, one after another, as a game finishing recipes.
if (args.Length != 3 || !int.TryParse(args[2], out int count))
{
    Console.Error.WriteLine("usage: PATH PREFIX COUNT | PATH --album COUNT");
    return 2;
}

var log = new ConsoleLog();
var preferences = new JsonFilePreferences(args[0], log);
for (int i = 0; i < count; i++)
{
    if (args[1] == "--album")
    {
        BurgerAlbum.Keep(preferences, new DateOnly(2026, 5, 1 + i % 28), [(BurgerLayer)(i % 6)], log);

        // A recipe takes a while: let the writer save each page before the next, as in a game.
        preferences.Flush(TimeSpan.FromSeconds(30));
    }
    else preferences.SetInt(args[1] + i, 1);
}

return preferences.Flush(TimeSpan.FromSeconds(30)) && preferences.LastSaveSucceeded ? 0 : 1;
