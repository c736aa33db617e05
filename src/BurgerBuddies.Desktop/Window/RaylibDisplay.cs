using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The game's display requests on the real window. Full screen is borderless, so the monitor's mode never
/// changes under a child's hands; whether the game is full screen or in a window is the player's choice (the
/// command line, the remembered window, F11, the grown-ups' switch), which resolution requests never undo.
/// Touch-screen mode is kept here too: the pointer reader asks it every frame.</summary>
public sealed class RaylibDisplay(ILog log) : IDisplay
{
    // The window opens at the size the game asks for (or at the player's own), so that first ask changes nothing.
    private (int W, int H)? _asked = (WindowSettings.Width, WindowSettings.Height);
    private bool _neverSleepNoted;
    private (int W, int H)? _windowSize;

    /// <summary>Full screen by the game's own switch, or by the window manager's (its key, a title-bar button): the
    /// window then covers its monitor, and the grown-ups' switch and the remembered window say so too.</summary>
    public bool FullScreen => Raylib.IsWindowReady() && (OwnFullScreen || CoversMonitor());

    private static bool OwnFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static bool CoversMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetWindowPosition();
        var corner = Raylib.GetMonitorPosition(monitor);
        var size = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return (int)at.X == (int)corner.X && (int)at.Y == (int)corner.Y &&
               ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == size || WindowUnits() == size);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!Raylib.IsWindowReady()) return;
        // Only a new size resizes: asking again must not undo the player's own resize.
        if (_asked == (width, height)) return;
        _asked = (width, height);
        if (!FullScreen && width > 0 && height > 0 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height))
            Raylib.SetWindowSize(width, height);
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (!Raylib.IsWindowReady() || FullScreen == fullScreen) return;
        if (!fullScreen && !OwnFullScreen)
        {
            // The window manager made it full screen: only it can undo that.
            if (!WindowManagerFullScreen.Leave())
                log.Info("display: the window manager keeps the window full screen (its own key leaves it)");
            return;
        }
        if (fullScreen) _windowSize = WindowUnits();
        Raylib.ToggleBorderlessWindowed();
        if (fullScreen || _windowSize is not { } size || OperatingSystem.IsMacOS()) return;
        // raylib gives the window back its size in window units, which on a scaled display (X11, Windows) are
        // fewer pixels than it had: make it as big as it was.
        var scale = Raylib.GetWindowScaleDPI();
        if (scale.X > 1.01f || scale.Y > 1.01f) Raylib.SetWindowSize((int)(size.W * scale.X), (int)(size.H * scale.Y));
    }

    /// <summary>After full screen is asked for before the first frame: the new size arrives as a window event, and
    /// a first frame drawn before it rasterizes the art for the old size and the next frame again for the new one.
    /// Waits for that event, at most <paramref name="timeout"/> (a window manager may refuse or ignore the request),
    /// then shows one frame of the bars' colour: a software GL driver takes the drawable's new size only at a swap.</summary>
    public static void AwaitNewSize(TimeSpan timeout)
    {
        var before = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var monitor = Raylib.GetCurrentMonitor();
        if (before == (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor))) return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < timeout)
        {
            Raylib.PollInputEvents();
            if ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) != before)
            {
                Raylib.ClearBackground(WindowSettings.Bars);
                Raylib.SwapScreenBuffer();
                return;
            }
            Thread.Sleep(1);
        }
    }

    public bool TouchScreen { get; private set; }

    public void SetTouchScreen(bool touchScreen)
    {
        TouchScreen = touchScreen;
        if (!Raylib.IsWindowReady()) return;
        if (touchScreen) Raylib.HideCursor();
        else Raylib.ShowCursor();
    }

    /// <summary>The window's size in window units (what InitWindow takes): its framebuffer over the display's scale.
    /// raylib's own screen size stops meaning that on a scaled display once the window leaves full screen.</summary>
    public static (int W, int H) WindowUnits()
    {
        var scale = Raylib.GetWindowScaleDPI();
        return ((int)MathF.Round(Raylib.GetRenderWidth() / Math.Max(scale.X, 0.01f)),
            (int)MathF.Round(Raylib.GetRenderHeight() / Math.Max(scale.Y, 0.01f)));
    }

    public void SetNeverSleep()
    {
        // GLFW keeps the screen saver off while a full-screen window is up; a window has no say here.
        if (_neverSleepNoted) return;
        _neverSleepNoted = true;
        log.Info("display: keep-awake asked for (the system's screen saver settings decide)");
    }
}
