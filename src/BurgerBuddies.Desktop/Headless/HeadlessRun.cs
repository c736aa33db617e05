using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Audio;
using BurgerBuddies.Desktop.Autoplay;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Headless;

/// <summary>--headless: the real content on the engine's headless host, as fast as it can, drawing nothing.</summary>
public static class HeadlessRun
{
    /// <summary>Without --seconds or --frames a run stops after this much game time, so it can never hang;
    /// autoplay gets long enough to play the whole recipe.</summary>
    public const double DefaultSeconds = 60, DefaultAutoplaySeconds = 1800;

    /// <summary>What a headless run may allocate before its first collection: the whole recipe allocates about 80 MiB,
    /// nearly all of it while the content loads and screens are built.</summary>
    public const long NoCollectionBytes = 256L << 20;

    public static int Run(Options options, ILog log, GameEntry game)
    {
        SkipCollections();
        // The art is parsed though nothing is drawn: a broken sprite fails a headless run (and CI) as it fails a window.
        var checkedArt = SvgKnown.Load(RasterCache.ForUser(Environment.GetEnvironmentVariable).Directory, log);
        var content = LoadedContent.Begin(game, withArt: true, withWalkthroughs: options.Autoplay, checkedArt, options.Lang).Finish();
        GameSession.CheckScene(game, content, options);
        if (options.ShotsDir is not null) log.Warn("--shots: a headless run draws nothing, so it takes no pictures");
        var application = new HeadlessApplication();
        using var signals = QuitSignals.Register(application.Quit, log);
        var services = GameSession.Services(log, new RecordingDisplay(), application, options);
        signals.BeforeForcedExit = () => GameSession.Finish(services.Preferences, log);
        var session = GameSession.Start(game, services, new SilentAudio(), content, options);
        var host = new HeadlessHost(session.World);
        AutoPlayer? autoplay = null;
        if (options.Autoplay)
        {
            autoplay = new AutoPlayer(content.Walkthroughs!, session.World, host.Input, game.RecipeDone, host.FixedStep, options.Keyboard);
            host.BeforeFrame += () => autoplay.Tick();
        }
        var seconds = options.Seconds ?? (options.Autoplay ? DefaultAutoplaySeconds : DefaultSeconds);
        var limit = options.Frames ?? host.FramesFor((float)seconds);
        for (long i = 0; i < limit && !application.QuitRequested; i++)
        {
            host.Step();
            if (i == 0) StartupTimings.Print(Console.Out);
            if (autoplay is { State: not AutoplayState.Playing }) break;
        }
        log.Info($"headless: {host.Frames} frames, {session.World.Clock.Time:0.00} s of game time");
        GameSession.Finish(services.Preferences, log);
        if (autoplay is null) return 0;
        if (autoplay.State == AutoplayState.Failed)
        {
            log.Error($"autoplay: {autoplay.Reason}");
            return 1;
        }
        log.Info(autoplay.State == AutoplayState.Finished ? $"autoplay: done ({autoplay.Reason})" : "autoplay: stopped at the time limit");
        return 0;
    }

    /// <summary>A headless run is a short batch job: collections only stop its threads (the art's workers fight over the
    /// allocator during them). Past the budget the collector simply runs as usual.</summary>
    private static void SkipCollections()
    {
        try { GC.TryStartNoGCRegion(NoCollectionBytes); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException) { /* collections as usual */ }
    }
}
