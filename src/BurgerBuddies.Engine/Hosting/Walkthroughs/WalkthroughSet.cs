/*
 * Holds loaded walkthroughs and finds the one for a screen name or for what the world is showing.
 * Load parses each file of a folder and passes the results to the constructor, which indexes them
 * by screen and refuses two for the same one. The index is filled only there, and both lookups
 * just read it.
 */
using BurgerBuddies.Engine.Files;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>The walkthroughs of a folder, one per screen.</summary>
public sealed class WalkthroughSet
{
    private readonly Dictionary<string, Walkthrough> _byScreen;

    public WalkthroughSet(IReadOnlyList<Walkthrough> all)
    {
        All = all;
        _byScreen = [];
        var errors = new List<string>();
        foreach (var w in all)
        {
            // The first walkthrough keeps the screen, so a third one is reported against the first
            // as well.
            if (_byScreen.TryGetValue(w.Screen, out var first))
                errors.Add($"{w.File}: screen '{w.Screen}' already has a walkthrough in {first.File}");
            else _byScreen[w.Screen] = w;
        }
        if (errors.Count > 0) throw new WalkthroughException(errors);
    }

    public IReadOnlyList<Walkthrough> All { get; }

    /// <summary>Loads every *.yaml in <paramref name="directory"/>; all errors of all files come back together.</summary>
    public static WalkthroughSet Load(string directory)
    {
        if (!Directory.Exists(directory)) throw new WalkthroughException($"{directory}: no such folder");
        var loaded = new List<Walkthrough>();
        var errors = new List<string>();
        if (ContentFile.TryList(directory, ".yaml", out var problem) is not { } files)
            throw new WalkthroughException($"{directory}: {problem}");
        foreach (var file in files)
        {
            try
            {
                loaded.Add(WalkthroughParser.Load(file));
            }
            catch (WalkthroughException e)
            {
                errors.AddRange(e.Errors);
            }
        }
        // Clashes between screens come to light only once every file has parsed, because the
        // constructor runs after this check.
        if (errors.Count > 0) throw new WalkthroughException(errors);
        return new WalkthroughSet(loaded);
    }

    public Walkthrough? ForScreenName(string screen) => _byScreen.GetValueOrDefault(screen);

    /// <summary>The walkthrough of what is on screen: the newest root (active, not on its way out) that has one.</summary>
    public Walkthrough? ForScreen(World world, out SceneObject? root)
    {
        for (var i = world.Roots.Count - 1; i >= 0; i--)
        {
            var r = world.Roots[i];
            // A newer root without a walkthrough does not hide an older one: with a popup over a
            // menu and a walkthrough for the menu alone, the menu is returned.
            if (r.PendingDestroy || !r.ActiveInHierarchy || !_byScreen.TryGetValue(r.Name, out var w)) continue;
            root = r;
            return w;
        }
        root = null;
        return null;
    }
}
