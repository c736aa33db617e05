using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>Everything read from content/ before a window opens: the templates (checked in full), the parsed art,
/// and the walkthroughs when autoplay wants them. Any broken file stops the start with a message naming it.</summary>
public sealed class LoadedContent(ContentLibrary library, SvgLibrary art, WalkthroughSet? walkthroughs)
{
    public ContentLibrary Library => library;
    public SvgLibrary Art => art;
    public WalkthroughSet? Walkthroughs => walkthroughs;

    /// <param name="withArt">False skips parsing the SVGs (they are only sized), for tests of the templates alone.</param>
    public static LoadedContent Load(GameEntry game, bool withArt, bool withWalkthroughs)
    {
        var dir = ContentFolder.Locate();
        // Parsing the SVGs is the slow part of start-up: it runs alongside the template loading.
        var art = withArt ? Task.Run(() => SvgLibrary.Load(Path.Combine(dir, "sprites"))) : null;
        var registry = game.Behaviours();
        ContentLibrary library;
        try
        {
            library = ContentLibrary.Load(dir, registry, game.ClipNames);
        }
        catch (TemplateException e)
        {
            throw new StartupException("the game's content has errors:\n" + e.Message, e);
        }
        var walkthroughs = withWalkthroughs ? LoadWalkthroughs(Path.Combine(dir, "walkthroughs"), library) : null;
        var parsed = art?.GetAwaiter().GetResult() ?? SvgLibrary.Empty(Path.Combine(dir, "sprites"));
        return new LoadedContent(library, parsed, walkthroughs);
    }

    private static WalkthroughSet LoadWalkthroughs(string dir, ContentLibrary library)
    {
        WalkthroughSet set;
        try { set = WalkthroughSet.Load(dir); }
        catch (WalkthroughException e) { throw new StartupException("the walkthroughs have errors:\n" + e.Message, e); }
        // A walkthrough for a screen that does not exist would never play: a typo must fail here, not at the end of autoplay.
        var unknown = set.All.Where(w => !IsScreen(library, w.Screen))
            .Select(w => $"{w.File}: screen {Engine.Services.LogText.Quote(w.Screen)} is not a screen of the game").ToList();
        if (unknown.Count > 0) throw new StartupException("the walkthroughs have errors:\n" + string.Join('\n', unknown));
        return set;
    }

    /// <summary>A screen template, or a scene (whose root is named after its file alone, like the game's own).</summary>
    private static bool IsScreen(ContentLibrary library, string name) =>
        !name.StartsWith("parts/", StringComparison.Ordinal) &&
        (library.TryGetScreen(name, out _) || library.TryGetScreen("scenes/" + name, out _));
}
