/*
 * Loads the content once, then steps headless worlds as fast as they run, with time counted in
 * fixed steps rather than by the clock. Run gives each screen to PlayScreen, which asks NewWorld
 * for another world whenever play quits the game, and adds the returned faults into the exit code.
 * One random source and one warning counter are shared by all the screens, so a screen's play
 * depends on the draws made before it.
 */
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Soak;

/// <summary>--soak S --headless: random play (<see cref="RandomPlayer"/>) on every screen of the game in turn, S seconds of
/// game time shared out among them, each screen in a fresh world with progress, links and ads kept in memory. Prints
/// per screen the faults, the managed memory after the first second and at the end, and the screens the play reached.
/// Exit 1 when any fault was logged.</summary>
public static class SoakRun
{
    /// <summary>
    /// Game seconds a screen plays before its first memory reading.
    /// </summary>
    private const double Settle = 1;

    public static int Run(Options options, ILog log, GameEntry game)
    {
        var content = LoadedContent.Load(game, withArt: true, withWalkthroughs: false, options.Lang);
        GameSession.CheckScene(game, content, options);
        // At least two seconds each, so the reading at one second falls before the end: 60 s over
        // 10 screens gives 6 s each, but 10 s gives 2 s each, 20 s in all.
        var perScreen = Math.Max(2 * Settle, options.Soak!.Value / game.Screens.Count);
        // Worlds log through this; the summaries use log itself, since QuietLog drops Info lines.
        var quiet = new QuietLog(log);
        var random = new SeededRandom(options.Seed);
        var totalFaults = 0;
        foreach (var screen in game.Screens)
        {
            var result = PlayScreen(game, content, screen, perScreen, quiet, random);
            totalFaults += result.Faults;
            log.Info($"soak {screen}: {perScreen:0} s, {result.Actions} actions, {result.Faults} faults, {result.Restarts} quits, " +
                     $"managed memory {Mb(result.MemoryBefore)} -> {Mb(result.MemoryAfter)} MB, screens seen: {string.Join(' ', result.Seen)}");
        }
        log.Info($"soak: {totalFaults} faults, {quiet.Warnings} warnings, process memory {Mb(Environment.WorkingSet)} MB");
        // Warnings are reported but do not fail the run.
        return totalFaults == 0 ? 0 : 1;
    }

    private sealed record Result(long Actions, int Faults, int Restarts, long MemoryBefore, long MemoryAfter, SortedSet<string> Seen);

    private static Result PlayScreen(GameEntry game, LoadedContent content, string screen, double seconds, ILog log, IRandom random)
    {
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        long actions = 0;
        int faults = 0, restarts = 0;
        long before = 0;
        var elapsed = 0.0;
        // Elapsed time carries over a quit, so restarts share the screen's seconds instead of
        // extending them.
        while (elapsed < seconds)
        {
            var (host, application) = NewWorld(game, content, screen, log);
            var player = new RandomPlayer(host.World, host.Input, random);
            host.BeforeFrame += player.Tick;
            while (elapsed < seconds && !application.QuitRequested)
            {
                host.Step();
                elapsed += host.FixedStep;
                if (host.Frames % 30 == 0) Note(host.World, seen);
                // Zero means not yet taken, so a restarted world does not replace the reading. The
                // forced collection leaves garbage out of the figure.
                if (before == 0 && elapsed >= Settle) before = GC.GetTotalMemory(forceFullCollection: true);
            }
            actions += player.Actions;
            // Faults belong to the world, so they are added up before the next one replaces it.
            faults += host.World.Faults.Count;
            if (application.QuitRequested) restarts++;
        }
        return new Result(actions, faults, restarts, before, GC.GetTotalMemory(forceFullCollection: true), seen);
    }

    private static (HeadlessHost, HeadlessApplication) NewWorld(GameEntry game, LoadedContent content, string screen, ILog log)
    {
        var application = new HeadlessApplication();
        var world = new World(GameSession.InMemoryServices(log, new RecordingDisplay(), application));
        game.Start(world, content.Library, screen);
        return (new HeadlessHost(world), application);
    }

    private static void Note(World world, SortedSet<string> seen)
    {
        // Sampled every 30 frames, so a screen shown only briefly between samples can be missed.
        foreach (var root in world.Roots)
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null) seen.Add(root.Name);
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
