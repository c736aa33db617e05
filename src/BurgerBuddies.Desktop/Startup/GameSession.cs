using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The world with the desktop's services, the saved progress and the game's scene loaded.</summary>
public sealed class GameSession
{
    private GameSession(World world) => World = world;

    public World World { get; }
    /// <summary>
    /// Made on first use and then kept, so later reads step the same loop.
    /// </summary>
    public FrameLoop Loop => _loop ??= new FrameLoop(World);
    private FrameLoop? _loop;

    public const string AppName = "BurgerBuddies";

    /// <summary>How long the end of a game waits for the last progress to reach the disk.</summary>
    public static readonly TimeSpan SavePatience = TimeSpan.FromSeconds(10);

    public static GameServices Services(ILog log, IDisplay display, IApplication application, Options options)
    {
        if (options.Soak is not null)
            return InMemoryServices(log, display, options.Headless ? application : new Soak.SoakApplication(application));
        var preferences = OpenProgress(log);
        // The writer reports the reset with its "saved ...: cleared" line once it is on disk.
        if (options.ResetProgress) preferences.DeleteAll();
        return new GameServices
        {
            Log = log,
            Ads = new LoggingAdService(log),
            Preferences = preferences,
            Display = display,
            Application = application,
            Links = new SystemLinkOpener(log),
            Random = new SeededRandom(Environment.TickCount),
        };
    }

    /// <summary>The progress file, moved from where older versions kept it; in memory when there is no home folder.</summary>
    private static IPreferences OpenProgress(ILog log)
    {
        if (PreferencesPath.Progress(AppName) is not { } path)
        {
            log.Warn("no home folder to keep progress in (HOME is not set and the account has none); this game's progress stays in memory");
            return new MemoryPreferences();
        }
        return new JsonFilePreferences(PreferencesMove.Once(PreferencesPath.Old(AppName, PreferencesPath.FileName), path, log), log);
    }

    /// <summary>Waits for the last changes to reach the disk as the game ends (the writer works off the frame thread).</summary>
    public static void Finish(IPreferences preferences, ILog log)
    {
        if (preferences is JsonFilePreferences file && !file.Flush(SavePatience))
            log.Warn($"some changes to {file.FilePath} were not saved within {SavePatience.TotalSeconds:0} s of the end");
    }

    /// <summary>Progress, links and ads kept in memory: random play never unlocks a child's stages or opens a page.</summary>
    public static GameServices InMemoryServices(ILog log, IDisplay display, IApplication application) =>
        new() { Log = log, Ads = new LoggingAdService(log), Display = display, Application = application };

    /// <summary>Refuses an unknown --scene or --lang before anything opens.</summary>
    public static void CheckScene(GameEntry game, LoadedContent content, Options options)
    {
        if (options.Scene is { } scene && !game.IsKnownScreen(content.Library, scene))
            throw new UsageException($"--scene: no screen named {LogText.Quote(scene)}");
        if (options.Lang is { } lang && content.Library.StringsIn(lang) is null)
            throw new UsageException($"--lang: the game has no texts in {LogText.Quote(lang)} ({string.Join(", ", content.Library.Languages)})");
    }

    public static GameSession Start(GameEntry game, GameServices services, IAudioOutput audio, LoadedContent content, Options options)
    {
        var world = new World(services, audio);
        // The run's own language first, then the one a grown-up chose in an earlier game, then the system's.
        if (options.Lang is null && game.SavedLanguage(services.Preferences) is { } saved) content.Library.UseLanguage(saved);
        world.Keyboard.SwitchForced = options.Switch;
        game.Start(world, content.Library, options.Scene);
        return new GameSession(world);
    }
}
