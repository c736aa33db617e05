using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Diagnostics;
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
    /// <param name="language">The run's language (--lang); null follows the system's.</param>
    public static LoadedContent Load(GameEntry game, bool withArt, bool withWalkthroughs, string? language = null) =>
        Begin(game, withArt, withWalkthroughs, language: language).Finish();

    /// <summary>Starts reading on worker threads; <see cref="Loading.Finish"/> helps with what is left and waits.</summary>
    /// <param name="checkedArt">SVG contents an earlier start checked: parsed only when first drawn (null: parse all now).</param>
    public static Loading Begin(GameEntry game, bool withArt, bool withWalkthroughs, SvgKnown? checkedArt = null, string? language = null)
    {
        var dir = ContentFolder.Locate();
        var sprites = Path.Combine(dir, "sprites");
        // The templates are one long job on the way to the first frame: a thread of their own, started first, so the
        // art's workers never make them wait for a pool thread. Every other core parses art beside them.
        var templates = Task.Factory.StartNew(() => LoadTemplates(game, dir, withWalkthroughs, language), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var art = withArt ? SvgParsing.Start(sprites, checkedArt) : null;
        return new Loading(art, templates, sprites);
    }

    private static (ContentLibrary, WalkthroughSet?) LoadTemplates(GameEntry game, string dir, bool withWalkthroughs, string? language)
    {
        ContentLibrary library;
        using (StartupTimings.Phase("templates"))
        {
            try { library = ContentLibrary.Load(dir, game.Behaviours(), game.ClipNames, language ?? SystemLocale.Messages()); }
            catch (TemplateException e) { throw new StartupException("the game's content has errors:\n" + e.Message, e); }
        }
        using var _ = StartupTimings.Phase("walkthroughs");
        return (library, withWalkthroughs ? LoadWalkthroughs(Path.Combine(dir, "walkthroughs"), library) : null);
    }

    public sealed class Loading(SvgParsing? art, Task<(ContentLibrary, WalkthroughSet?)> templates, string sprites)
    {
        /// <summary>Done when the worker threads have nothing left to read (the art's workers have taken every file).</summary>
        public Task Settled => art is null ? templates : Task.WhenAll(templates, art.Taken);

        /// <summary>Everything is read: <see cref="Finish"/> would not wait.</summary>
        public bool Ready => (art?.Done ?? true) && templates.IsCompleted;

        public LoadedContent Finish()
        {
            SvgLibrary? parsed = null;
            ArtException? broken = null;
            using (StartupTimings.Phase("SVG parsing: the waiting thread's share"))
            {
                try { parsed = art?.Finish() ?? SvgLibrary.Empty(sprites); }
                catch (ArtException e) { broken = e; }
            }
            // Broken templates are named before broken art, as when they were read one after the other.
            var (library, walkthroughs) = templates.GetAwaiter().GetResult();
            if (broken is not null) throw broken;
            return new LoadedContent(library, parsed!, walkthroughs);
        }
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
