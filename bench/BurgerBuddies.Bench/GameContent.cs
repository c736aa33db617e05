using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Bench;

/// <summary>The game's real content, loaded once, and the screens its main scene lists.</summary>
public static class GameContent
{
    private static readonly Lazy<ContentLibrary> Loaded = new(() =>
        ContentLibrary.Load(ContentDir(), GameBehaviours.Create(), GameSounds.ClipNames));

    public static ContentLibrary Library => Loaded.Value;

    /// <summary>The game as launched (loading screen first), then every screen id the navigation of the game scene
    /// has a template for, so new stages join by themselves.</summary>
    public static IEnumerable<string> Screens()
    {
        var host = new HeadlessHost();
        GameBoot.Start(host.World, Library, nameof(GameScene.MAINMENU));
        var navigation = host.World.FindObjectOfType<NavigationManager>()
            ?? throw new InvalidOperationException("the game scene has no navigation manager");
        var listed = Enum.GetValues<GameScene>().Where(s => navigation.TemplateOf(s) is not null).Select(s => s.ToString());
        return [Launch, .. listed];
    }

    /// <summary>Stands for starting the game as a player does.</summary>
    public const string Launch = "launch";

    /// <summary>A headless game on the screen, run until it has settled (entrances, slides and first hints done).</summary>
    public static HeadlessHost Settled(string screen, float seconds = 10)
    {
        // The loading screen takes its own while before the menu comes in.
        if (screen == Launch) seconds += 10;
        var host = new HeadlessHost();
        GameBoot.Start(host.World, Library, screen == Launch ? null : screen);
        host.RunSeconds(seconds);
        return host;
    }

    // Copied next to the program by the build; BenchmarkDotNet's own build may sit elsewhere, so fall back to the repo's.
    private static string ContentDir()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(here, "screens"))) return here;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content folder next to the benchmark or in a parent folder");
    }
}
