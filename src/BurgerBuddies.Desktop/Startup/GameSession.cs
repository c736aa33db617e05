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
    public FrameLoop Loop => _loop ??= new FrameLoop(World);
    private FrameLoop? _loop;

    public static GameServices Services(ILog log, IDisplay display, IApplication application, Options options)
    {
        if (options.Soak is not null) return InMemoryServices(log, display, application);
        var preferences = new JsonFilePreferences(PreferencesPath.Default("BurgerBuddies"), log);
        if (options.ResetProgress)
        {
            preferences.DeleteAll();
            if (preferences.LastSaveSucceeded) log.Info($"progress cleared ({preferences.FilePath})");
            else log.Warn($"progress could not be cleared ({preferences.FilePath}); this game starts fresh anyway");
        }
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
