using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Audio;
using BurgerBuddies.Desktop.Audio.Synthesis;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Desktop.Input;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using Raylib_cs;
using BurgerBuddies.Game.Start;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The game in a real window. Content, art, sounds and the font are read on worker threads while the window is
/// made hidden; it is shown only once everything checked out, so broken content never flashes a window.
/// Then <see cref="WindowLoop"/> runs until the window closes, the game quits, or a limit is reached.</summary>
public static class WindowRun
{
    public static int Run(Options options, ILog log, GameEntry game)
    {
        // Runs a script drives are many at once by design; a player's start is one game at a time.
        using var instance = options.Scripted || ProgressFolder() is not { } progressFolder ? null : SingleInstance.Claim(progressFolder, log);
        if (instance is { IsFirst: false }) return 0;
        NativeHeap.ReturnBigBlocks();
        // Short waits on child processes first, on a thread of their own, before the art's workers fill the pool.
        var fontFiles = Task.Factory.StartNew(() =>
        {
            IReadOnlyList<FontMatch> files;
            using (StartupTimings.Phase("font files"))
                files = FontChooser.Choose(BundledFont.In(ContentFolder.Locate()), new FcMatch(), File.Exists);
            using (StartupTimings.Phase("font glyphs and atlases")) return (files, FontSet.Prepare(files));
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var cache = RasterCache.ForUser(Environment.GetEnvironmentVariable, log);
        cache.TrimInBackground();
        var loading = LoadedContent.Begin(game, withArt: true, withWalkthroughs: options.Autoplay, SvgKnown.Load(cache.Directory, log), options.Lang);
        var sounds = options.Mute ? null : ClipRenderer.RenderAllAsync();
        var garbage = LoadingGarbage.CollectAfter(Task.WhenAll(loading.Settled, fontFiles));

        var memory = options.Scripted ? null : WindowMemory.Open(log);
        var placement = memory?.Load();
        var application = new WindowApplication();
        using var signals = QuitSignals.Register(application.Quit, log);
        using (StartupTimings.Phase("window: display check and InitWindow"))
        using (var probe = DisplayProbe.Check())
        {
            if (probe.Problem is { } noWindow) throw new StartupException(noWindow);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // HighDpiWindow: on a scaled display the framebuffer has the display's real pixels, and the art is rasterized for them.
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
            // At the usual size: the remembered one is fitted to the screen first, which raylib knows only from here.
            Raylib.InitWindow(WindowSettings.Width, WindowSettings.Height, WindowSettings.Title);
        }
        garbage.WindowOpened();
        if (Raylib.IsWindowReady() && placement is { } remembered)
        {
            placement = FitToScreen(remembered, memory, log);
            Raylib.SetWindowSize(placement.Value.Width, placement.Value.Height);
        }
        var display = new RaylibDisplay(log);
        var keeper = new WindowKeeper(memory, placement, display, options.Windowed, options.FullScreen, options.Touch);
        if (instance is not null) keeper.ShowRequested = instance.TakeShowRequest;
        RaylibAudio? audio = null;
        GameServices? services = null;
        SpriteTextures? textures = null;
        FontSet? fonts = null;
        SceneRenderer? renderer = null;
        ShaderWarmup? warmup = null;
        try
        {
            if (!Raylib.IsWindowReady()) throw new StartupException("the window could not be opened (is there a display?)");
            // The main thread would only wait for the content: it uploads the font atlases, then parses art itself.
            using (StartupTimings.Phase("fonts ready (each atlas uploaded when first drawn)"))
            {
                var (files, prepared) = fontFiles.GetAwaiter().GetResult();
                fonts = new FontSet(files, log);
                fonts.Use(prepared);
            }
            warmup = new ShaderWarmup(fonts.For(FontBands.Sizes[0]).Texture);
            using (StartupTimings.Phase("shaders warmed while the art is read"))
                if (!loading.Ready) warmup.Step();
            var content = loading.Finish();
            GameSession.CheckScene(game, content, options);
            textures = new SpriteTextures(content.Art, log, cache) { WhileWaiting = warmup.Step };
            WindowIcon.Apply(log);
            if (placement is { } p) PlaceOnAMonitor(p);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            PointerReader.UseCursorCoordinates();
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            display.SetTouchScreen(options.Touch || placement?.TouchScreen == true);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
            keeper.NoteOpened();
            if (options.FullScreen || (!options.Windowed && (placement?.FullScreen ?? true)))
            {
                display.SetFullScreen(true);
                using (StartupTimings.Phase("window: full screen"))
                    RaylibDisplay.AwaitNewSize(TimeSpan.FromMilliseconds(250));
            }
            if (sounds is not null)
            {
                using var _ = StartupTimings.Phase("audio: sounds synthesized, device opened");
                audio = RaylibAudio.Open(sounds.GetAwaiter().GetResult(), SoundBank.Loops, log);
                var contentDir = ContentFolder.Locate();
                if (audio is not null) audio.OnDemand = name => VoiceClips.Read(contentDir, name);
            }
            WarnUnplayable(game, log);
            services = GameSession.Services(log, display, application, options);
            var progress = services.Preferences;
            signals.BeforeForcedExit = () =>
            {
                memory?.Finish(log);
                GameSession.Finish(progress, log);
            };
            GameSession session;
            using (StartupTimings.Phase("game scene built"))
                session = GameSession.Start(game, services, audio ?? (IAudioOutput)new SilentAudio(), content, options);
            renderer = new SceneRenderer(textures, fonts, keptFrames: !options.NoKeptFrames);
            var loop = new WindowLoop(session, options, application, audio, renderer, keeper, display, log);
            loop.RecipeDone = game.RecipeDone;
            loop.AfterStart = fonts.LoadAll;
            return loop.Run(content.Walkthroughs);
        }
        finally
        {
            keeper.Save();
            memory?.Finish(log);
            if (services is not null) GameSession.Finish(services.Preferences, log);
            renderer?.Dispose();
            warmup?.Dispose();
            fonts?.Dispose();
            textures?.Dispose();
            audio?.Dispose();
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        }
    }

    /// <summary>The remembered size no larger than the monitor it opens on; a fitted size is remembered at once.</summary>
    private static WindowPlacement FitToScreen(WindowPlacement remembered, WindowMemory? memory, ILog log)
    {
        // The monitor it was left on when that is still there, else the one it opens on.
        var monitors = Monitors();
        var current = Raylib.GetCurrentMonitor();
        var (_, _, screenWidth, screenHeight) = WindowPlacement.MonitorOf(remembered, monitors)
            ?? (current >= 0 && current < monitors.Count ? monitors[current] : default);
        if (screenWidth <= 0 || screenHeight <= 0) return remembered;
        var fitted = remembered.FitTo(screenWidth, screenHeight);
        if (fitted == remembered) return remembered;
        log.Info($"window: the remembered size {remembered.Width}x{remembered.Height} is larger than the screen "
                 + $"({screenWidth}x{screenHeight}); opening at {fitted.Width}x{fitted.Height}");
        memory?.Remember(fitted);
        return fitted;
    }

    /// <summary>The folder of the progress, which one game at a time holds; null with no home folder (nothing to guard).</summary>
    private static string? ProgressFolder() =>
        PreferencesPath.Progress(GameSession.AppName) is { } progress ? Path.GetDirectoryName(progress) : null;

    /// <summary>Back where the player left it, unless that place is on no monitor now (then raylib's centring stays).</summary>
    private static void PlaceOnAMonitor(WindowPlacement placement)
    {
        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (WindowPlacement.Position(placement.X, placement.Y, size, Monitors()) is { } p) Raylib.SetWindowPosition(p.X, p.Y);
    }

    private static List<(int X, int Y, int W, int H)> Monitors()
    {
        var monitors = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private static void WarnUnplayable(GameEntry game, ILog log)
    {
        foreach (var name in game.ClipNames)
            if (!SoundBank.Contains(name)) log.Warn($"audio: the sound bank has no '{name}'; it will be silent");
    }
}
