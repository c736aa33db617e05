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

    /// <summary>Threads that parse the art beside the game: enough to be done with it before the recipe is, few
    /// enough to leave the game's thread (and the compiler's) a core.</summary>
    private static int ArtWorkers => Math.Clamp(Environment.ProcessorCount / 2, 1, 7);

    public static int Run(Options options, ILog log, GameEntry game)
    {
        SkipCollections();
        var loading = LoadedContent.Begin(game, withArt: false, withWalkthroughs: options.Autoplay, language: options.Lang);
        // The art is checked though nothing is drawn: a broken sprite fails a headless run (and CI) as it fails a window.
        // What every start checks stops the run before it begins; the SVG library's parse, which only a picture needs,
        // runs beside the game and fails the run at its end.
        var checkedArt = SvgKnown.Load(RasterCache.ForUser(Environment.GetEnvironmentVariable).Directory, log);
        var art = SvgParsing.Start(Path.Combine(ContentFolder.Locate(), "sprites"), checkedArt, parseLater: true);
        ArtException? broken = null;
        try { art.Finish(); }
        catch (ArtException e) { broken = e; }
        var content = loading.Finish(); // broken templates are named before broken art
        if (broken is not null) throw broken;
        art.ParseRest(ArtWorkers);
        GameSession.CheckScene(game, content, options);
        if (options.ShotsDir is not null) log.Warn("--shots: a headless run draws nothing, so it takes no pictures");
        var application = new HeadlessApplication();
        using var signals = QuitSignals.Register(application.Quit, log);
        var services = GameSession.Services(log, new RecordingDisplay(), application, options);
        if (options.ResetProgress && services.Preferences is JsonFilePreferences progress) services.Log = log = new ResetReportedFirst(log, progress);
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
        try { art.WaitRest(); }
        catch (ArtException e) { broken = e; }
        log.Info($"headless: {host.Frames} frames, {session.World.Clock.Time:0.00} s of game time");
        GameSession.Finish(services.Preferences, log);
        if (broken is not null) throw broken;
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
