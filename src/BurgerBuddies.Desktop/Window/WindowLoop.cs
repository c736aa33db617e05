using System.Diagnostics;
using BurgerBuddies.Desktop.Audio;
using BurgerBuddies.Desktop.Autoplay;
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Desktop.Input;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Window.Modes;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>One frame, in order: letterbox, input (the run's <see cref="IFrameDriver"/>: the player, autoplay or the
/// soak), the engine's frame, audio, the draw list, drawing, captures; then the exit checks (<see cref="ScreenshotAt"/>,
/// <see cref="RunLimit"/>).</summary>
public sealed class WindowLoop(GameSession session, Options options, WindowApplication application, RaylibAudio? audio,
    SceneRenderer renderer, WindowKeeper keeper, RaylibDisplay display, ILog log)
{
    private readonly DrawListBuilder _builder = new();
    private readonly DrawList _list = new();
    private readonly DrawList _upcoming = new();
    /// <summary>The first frames have their own work; after them, twice a second, art that may be shown soon
    /// is rasterized ahead.</summary>
    private const int PrefetchFrom = 30, PrefetchEvery = 30;
    private string? _pendingShot;
    private int _shots;
    private long _frames;
    private readonly FramePacer _pacer = new(WindowSettings.TargetFps);
    private readonly DrawingCheck? _check = options.CheckDrawing ? new DrawingCheck() : null;

    public Func<Engine.Scene.World, string?> RecipeDone { get; set; } = static _ => null;

    /// <summary>Start-up work left until the first frames are shown (the font bands not drawn yet): once, in the
    /// spare time of frame <see cref="AfterStartFrame"/>, after it is presented.</summary>
    public Action? AfterStart { get; set; }

    private const int AfterStartFrame = 10;

    public int Run(WalkthroughSet? walkthroughs)
    {
        var stats = options.Timings || options.FrameLog is not null ? new FrameStats() : null;
        try
        {
            var code = Frames(walkthroughs, stats);
            if (_check is null) return code;
            log.Info(_check.Summary);
            return _check.Differed > 0 ? 1 : code;
        }
        finally
        {
            if (options.Timings) stats!.Report(Console.Out);
            if (options.FrameLog is { } path && stats!.WriteLog(path) is { } failed) log.Error(failed);
        }
    }

    private int Frames(WalkthroughSet? walkthroughs, FrameStats? stats)
    {
        var driver = Driver(walkthroughs);
        var code = Play(driver, stats);
        if (driver is not SoakDriver soak) return code;

        // However the soak ended (its time, the window closed, a signal), it says what it found.
        var world = session.World;
        var quits = world.Services.Application is Soak.SoakApplication app ? app.Quits : 0;
        log.Info($"soak: {world.Clock.Time:0} of {options.Soak:0} s, {soak.Player.Actions} actions, {world.Faults.Count} faults, {quits} quits refused");
        return world.Faults.Count == 0 ? code : 1;
    }

    private IFrameDriver Driver(WalkthroughSet? walkthroughs)
    {
        var world = session.World;
        var scripted = new ScriptedInput();
        if (options.Autoplay && walkthroughs is not null)
        {
            var autoplay = new AutoPlayer(walkthroughs, world, scripted, RecipeDone, keyboard: options.Keyboard);
            autoplay.Shot += name => _pendingShot = name;
            return new AutoplayDriver(autoplay, scripted, world, log);
        }
        if (options.Soak is not null) return new SoakDriver(new RandomPlayer(world, scripted, new SeededRandom(options.Seed)), scripted, world);
        return new PlayerDriver(world, display, keeper.Presses);
    }

    private int Play(IFrameDriver driver, FrameStats? stats)
    {
        var world = session.World;
        var trace = options.Trace is { } path ? new ObjectTrace(path, Console.Out) : null;
        var shot = options.Screenshot is { } file ? new ScreenshotAt(file, options.After ?? 1.0) : null;
        var limit = new RunLimit(options.Frames, options.Seconds is { } a && options.Soak is { } b ? Math.Min(a, b) : options.Seconds ?? options.Soak);
        ref var frames = ref _frames;
        // Only a player's game waits for its window to come back. A scripted run, or one with its own limit in game
        // time or frames (--seconds, --frames), goes on regardless: held, it would never reach its end.
        var focus = options.Scripted || options.Seconds is not null || options.Frames is not null ? null : new FocusPause(() => audio?.PauseAll(), () => audio?.ResumeAll());
        var firstFrame = StartupTimings.Phase("first frame: its art rasterized and uploaded, drawn, shown");
        while (!Raylib.WindowShouldClose() && !application.QuitRequested)
        {
            stats?.Begin();
            keeper.Tick();
            // Everything is laid out in framebuffer pixels, which on a scaled display are more than window units.
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            world.Camera.PixelSize = box.Size;
            if (driver.Tick(box) is { } ended) return ended;
            if (focus?.Runs(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) != false)
            {
                session.Loop.Step(Raylib.GetFrameTime());
                audio?.Update(Raylib.GetTime());
            }
            trace?.Report(world, box);
            _builder.Build(world, ScreenTransform.WorldToWindow(world.Camera, box), _list);

            Raylib.BeginDrawing();
            Rlgl.LoadIdentity(); // raylib scales window units up to pixels on a scaled display; we draw in pixels
            using (StartupTimings.Phase("drawn"))
                renderer.Draw(_list, box.Scale, box);
            _check?.AfterDraw(renderer, _list);
            var shoot = shot?.Due(world.Clock.Time) == true;
            var shotFailed = shoot ? shot!.Take() : null;
            TakeAutoplayShot();
            renderer.Finish();
            using (StartupTimings.Phase("shown (the driver finishes drawing, then presents)"))
                Raylib.EndDrawing();
            if (frames == AfterStartFrame) AfterStart?.Invoke();
            if (frames >= PrefetchFrom && frames % PrefetchEvery == 0)
            {
                _builder.BuildUpcoming(world, ScreenTransform.WorldToWindow(world.Camera, box), _upcoming);
                renderer.Prefetch(_upcoming, box.Scale);
            }
            var workEnd = Stopwatch.GetTimestamp();
            _pacer.Wait();
            stats?.End(workEnd, renderer.RedrawnPixels);
            if (++frames == 1)
            {
                firstFrame.Dispose();
                StartupTimings.Print(Console.Out);
            }

            if (shotFailed is not null) log.Error(shotFailed);
            if (shoot) return shotFailed is null ? 0 : 1;
            if (limit.Reached(frames, world.Clock.Time)) return 0;
        }
        return 0;
    }

    private void TakeAutoplayShot()
    {
        if (_pendingShot is not { } name) return;
        _pendingShot = null;
        if (options.ShotsDir is not { } dir) return;
        var file = ShotFiles.PathFor(dir, ++_shots, name);
        if (FrameCapture.SavePng(file) is { } failed) log.Error($"autoplay: {failed}");
        else log.Info($"autoplay: shot {file}");
    }
}
