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

namespace BurgerBuddies.Desktop.Window;

/// <summary>The game in a real window: content and art are checked first, then the window opens and the frame loop runs
/// until the window closes, the game quits, or a --frames/--seconds/--screenshot limit is reached.</summary>
public static class WindowRun
{
    public static int Run(Options options, ILog log)
    {
        var sounds = options.Mute ? null : ClipRenderer.RenderAllAsync();
        var art = SvgLibrary.Load(Path.Combine(ContentFolder.Locate(), "sprites"));
        var fontFiles = FontChooser.Choose(new FcMatch(), File.Exists);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | (options.Windowed ? ConfigFlags.ResizableWindow : 0));
        Raylib.InitWindow(WindowSettings.Width, WindowSettings.Height, WindowSettings.Title);
        if (!Raylib.IsWindowReady()) throw new StartupException("the window could not be opened (is there a display?)");
        RaylibAudio? audio = null;
        var textures = new SpriteTextures(art, log);
        var fonts = new FontSet(fontFiles, log);
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
            Raylib.SetTargetFPS(WindowSettings.TargetFps);
            var display = new RaylibDisplay(options.Windowed, log);
            if (!options.Windowed) display.GoFullScreen();
            if (sounds is not null) audio = RaylibAudio.Open(sounds.GetAwaiter().GetResult(), SoundBank.Loops, log);
            var application = new WindowApplication();
            var services = GameSession.Services(log, display, application, options);
            var session = GameSession.Start(services, audio ?? (IAudioOutput)new SilentAudio(), art, options);
            return Loop(session, options, application, audio, new SceneRenderer(textures, fonts));
        }
        finally
        {
            fonts.Dispose();
            textures.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameSession session, Options options, WindowApplication application, RaylibAudio? audio,
        SceneRenderer renderer)
    {
        var world = session.World;
        var builder = new DrawListBuilder();
        var list = new DrawList();
        var trace = options.Trace is { } path ? new ObjectTrace(path, Console.Out) : null;
        var shotAt = options.Screenshot is null ? (double?)null : options.After ?? 1.0;
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !application.QuitRequested)
        {
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            world.Camera.PixelSize = box.Size;
            PointerReader.Read(world.Input, box);
            session.Loop.Step(Raylib.GetFrameTime());
            audio?.Update(Raylib.GetTime());
            trace?.Report(world, box);
            builder.Build(world, ScreenTransform.WorldToWindow(world.Camera, box), list);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowSettings.Bars);
            Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, WindowSettings.Picture);
            renderer.Draw(list, box.Height / WindowSettings.Height);
            var shoot = shotAt is { } at && world.Clock.Time >= at;
            if (shoot) FrameCapture.SavePng(options.Screenshot!);
            Raylib.EndDrawing();
            frames++;

            if (shoot) return 0;
            if (options.Frames is { } n && frames >= n) return 0;
            if (options.Seconds is { } s && world.Clock.Time >= s) return 0;
        }
        return 0;
    }
}
