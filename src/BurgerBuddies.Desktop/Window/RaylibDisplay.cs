using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The game's display requests on the real window: full screen (borderless, so the monitor's mode never
/// changes under a child's hands) unless the player asked for --windowed, where the window takes the asked size.</summary>
public sealed class RaylibDisplay(bool windowed, ILog log) : IDisplay
{
    private bool windowed = windowed;
    private (int W, int H)? _asked;
    private bool _neverSleepNoted;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!Raylib.IsWindowReady()) return;
        if (!windowed)
        {
            GoFullScreen();
            return;
        }
        // Only a new size resizes: asking again must not undo the player's own resize.
        if (_asked == (width, height)) return;
        _asked = (width, height);
        if (width > 0 && height > 0 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height))
            Raylib.SetWindowSize(width, height);
    }

    public bool FullScreen => !windowed;

    public void SetFullScreen(bool fullScreen)
    {
        windowed = !fullScreen;
        if (!Raylib.IsWindowReady()) return;
        if (fullScreen) GoFullScreen();
        else if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    public void GoFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    public void SetNeverSleep()
    {
        // GLFW keeps the screen saver off while a full-screen window is up; a window has no say here.
        if (_neverSleepNoted) return;
        _neverSleepNoted = true;
        log.Info("display: keep-awake asked for (the system's screen saver settings decide)");
    }
}
