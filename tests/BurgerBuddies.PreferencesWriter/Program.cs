using BurgerBuddies.Engine.Services;

// Usage: PATH PREFIX COUNT — stores PREFIX0 .. PREFIX{COUNT-1} = 1, one write each, as a game unlocking stages.
if (args.Length != 3 || !int.TryParse(args[2], out int count))
{
    Console.Error.WriteLine("usage: PATH PREFIX COUNT");
    return 2;
}

var preferences = new JsonFilePreferences(args[0], new ConsoleLog());
for (int i = 0; i < count; i++) preferences.SetInt(args[1] + i, 1);
return preferences.LastSaveSucceeded ? 0 : 1;
