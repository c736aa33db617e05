/*
 * Turns the command line into one run of the game and that run's outcome into the process exit
 * code. Main parses the options, answers help or version requests at once, and otherwise hands the
 * options, one shared log and the Game entry to a soak, headless or window run. Exceptions end
 * here as a line on standard error and a non-run exit code.
 */
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop;

public static class Program
{
    /// <summary>The game as the host sees it: the only place the desktop project names the game's types.</summary>
    internal static readonly GameEntry Game = new(
        GameBehaviours.Create, GameSounds.ClipNames, GameBoot.Start, GameBoot.IsKnownScreen, GameBoot.RecipeDone,
        Enum.GetNames<GameScene>()) { SavedLanguage = BurgerBuddies.Game.GrownUps.GameLanguages.Saved };

    public static int Main(string[] args)
    {
        // Comes before parsing, so it precedes every console write below, the usage error
        // included.
        WindowsConsole.AttachToParent();
        Options options;
        try
        {
            options = CommandLineParser.Parse(args);
            // Inside the try, so a UsageException from the path check exits just as a parse error
            // does.
            if (!options.PrintsOnly) OutputPaths.Check(options);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return UsageException.ExitCode;
        }
        if (options.Help)
        {
            Console.Write(HelpText.Build());
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Burger Buddies {ProgramVersion.Text}");
            return 0;
        }
        if (options.Timings) Diagnostics.StartupTimings.Enable();
        var log = new ConsoleLog();
        try
        {
            // Soak takes effect only with Headless; alone, it falls through to WindowRun.
            if (options.Headless && options.Soak is not null) return Soak.SoakRun.Run(options, log, Game);
            return options.Headless ? Headless.HeadlessRun.Run(options, log, Game) : WindowRun.Run(options, log, Game);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return UsageException.ExitCode;
        }
        catch (Exception e) when (e is StartupException or ArtException)
        {
            Console.Error.WriteLine($"BurgerBuddies: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // Prints the whole exception, stack trace included, where the expected failures above
            // print only their message.
            Console.Error.WriteLine($"BurgerBuddies: unexpected error: {e}");
            return 1;
        }
    }
}
