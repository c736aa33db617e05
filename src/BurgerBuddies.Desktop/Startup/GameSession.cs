using BurgerBuddies.Desktop.Art;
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
        var preferences = new JsonFilePreferences(PreferencesPath.Default("BurgerBuddies"), log);
        if (options.ResetProgress)
        {
            preferences.DeleteAll();
            log.Info($"progress cleared ({preferences.FilePath})");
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

    public static GameSession Start(GameServices services, IAudioOutput audio, SvgLibrary art, Options options)
    {
        if (options.Scene is { } scene && scene != "demo")
            throw new UsageException($"--scene: no screen named '{scene}' (known: demo)");
        var world = new World(services, audio);
        CodeDemo.Start(world, art);
        return new GameSession(world);
    }
}
