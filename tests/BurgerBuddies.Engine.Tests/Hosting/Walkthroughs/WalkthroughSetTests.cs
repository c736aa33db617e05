/*
 * Checks how a set of walkthroughs picks one for the current world and how it loads them from a
 * folder. Selection is tested on bare roots in a world that is never stepped; loading uses files
 * written to a temporary folder, and finally the walkthroughs kept in the repository.
 */
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Services;

namespace BurgerBuddies.Engine.Tests.Hosting.Walkthroughs;

public sealed class WalkthroughSetTests
{
    [Fact]
    public void Picks_the_newest_root_on_screen_that_has_a_walkthrough()
    {
        var set = new WalkthroughSet([Walk("menu"), Walk("level0")]);
        var world = new World();
        world.AddRoot(new SceneObject("menu"));
        var level = world.AddRoot(new SceneObject("level0"));
        world.AddRoot(new SceneObject("toast"));
        // Of the four roots, this newest one is inactive and the toast has no walkthrough, so the
        // choice falls back to level0.
        world.AddRoot(new SceneObject("menu")).SetActive(false);

        Assert.Equal("level0", set.ForScreen(world, out var root)?.Screen);
        Assert.Same(level, root);

        // The destroyed level is passed over without a frame being stepped, leaving the first
        // menu.
        world.Destroy(level);
        Assert.Equal("menu", set.ForScreen(world, out root)?.Screen);
        Assert.Same(world.Roots[0], root);
    }

    [Fact]
    public void Loading_a_folder_reports_every_broken_file_and_screens_played_twice()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("a.yaml"), "screen: menu\nsteps:\n  - press: play\n");
        File.WriteAllText(temp.File("b.yaml"), "screen: menu\nsteps: []\n");
        var twice = Assert.Throws<WalkthroughException>(() => WalkthroughSet.Load(temp.Path)).Errors.Single();
        Assert.Equal($"{temp.File("b.yaml")}: screen 'menu' already has a walkthrough in {temp.File("a.yaml")}", twice);

        // Giving b.yaml another screen removes the clash with a.yaml, so only parse errors remain:
        // one in b.yaml and two in c.yaml, reported in file order.
        File.WriteAllText(temp.File("b.yaml"), "screen: level0\nsteps:\n  - wait: soon\n");
        File.WriteAllText(temp.File("c.yaml"), "screen: x\nstep: []\n");
        var e = Assert.Throws<WalkthroughException>(() => WalkthroughSet.Load(temp.Path));

        Assert.Equal(3, e.Errors.Count);
        Assert.Contains("b.yaml:3:11: step 1: 'wait' must be a number", e.Errors[0]);
        Assert.Contains("c.yaml:2:1: unknown key 'step'", e.Errors[1]);
        Assert.Contains("c.yaml:1:1: missing 'steps'", e.Errors[2]);
    }

    [Fact]
    public void The_games_own_walkthroughs_load()
    {
        var folder = Path.Combine(RepositoryRoot(), "content", "walkthroughs");

        var set = WalkthroughSet.Load(folder);

        Assert.All(set.All, w => Assert.NotEmpty(w.Steps));
    }

    private static Walkthrough Walk(string screen) => new(screen, $"{screen}.yaml", screen, []);

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, so the result does not
    /// depend on the build output's depth; it throws when no parent is left.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no BurgerBuddies.slnx above the test folder");
    }
}
