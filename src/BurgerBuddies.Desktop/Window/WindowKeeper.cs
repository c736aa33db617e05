using BurgerBuddies.Desktop.Input;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Window;

/// <summary>F11 between full screen and a window, and the window's place remembered once it has settled (a resize
/// by dragging writes once, not every frame) and again when the game ends. --windowed, --fullscreen and --touch are
/// for one run: until the player changes that choice (F11, the grown-ups' corner), the choices remembered before are kept.</summary>
/// <param name="loaded">What the last run left: kept as the window's place while this run stays full screen.</param>
public sealed class WindowKeeper(WindowMemory? memory, WindowPlacement? loaded, RaylibDisplay display, bool windowedByOption,
    bool fullScreenByOption, bool touchByOption)
{
    private const int SettleFrames = 30;
    private WindowPlacement _seen;
    private readonly WindowPlacement? _loaded = loaded;
    private WindowPlacement? _windowed = loaded;
    private int _settled;
    /// <summary>Full screen and touch as the run began; once the player changes one, the option no longer speaks for it.</summary>
    private (bool FullScreen, bool Touch)? _began;
    private bool _fullScreenChosen, _touchChosen;

    /// <summary>The window as it opened, before any full screen: where it goes back to.</summary>
    public void NoteOpened() => _windowed ??= Current() with { FullScreen = false };

    /// <summary>Asked each frame: true when a second start wants this window in front (see SingleInstance).</summary>
    public Func<bool>? ShowRequested { get; set; }

    /// <summary>This frame's key presses: the keeper ticks first in a frame, so it reads them for the player's keys too.</summary>
    public KeyPresses Presses { get; } = new();

    public void Tick()
    {
        Presses.Read();
        if (Presses.Contains(KeyboardKey.F11)) display.SetFullScreen(!display.FullScreen);
        if (ShowRequested?.Invoke() == true) BringToFront();
        if (memory is null) return;
        _began ??= (display.FullScreen, display.TouchScreen);
        _fullScreenChosen |= display.FullScreen != _began.Value.FullScreen;
        _touchChosen |= display.TouchScreen != _began.Value.Touch;
        var now = Current();
        if (now != _seen)
        {
            _seen = now;
            _settled = 0;
            return;
        }
        if (++_settled == SettleFrames) Save();
    }

    public void Save()
    {
        if (memory is null || !Raylib.IsWindowReady()) return;
        var now = Current();
        // Full screen covers a monitor: keep the window's own place for when the player comes back to it.
        if (!now.FullScreen) _windowed = now;
        var asOption = !_fullScreenChosen && ((windowedByOption && !now.FullScreen) || (fullScreenByOption && now.FullScreen));
        var fullScreen = asOption ? _loaded?.FullScreen ?? true : now.FullScreen;
        var touch = !_touchChosen && touchByOption && now.TouchScreen ? _loaded?.TouchScreen ?? false : now.TouchScreen;
        if (_windowed is { } w) memory.Remember(w with { FullScreen = fullScreen, TouchScreen = touch });
    }

    private static void BringToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    private WindowPlacement Current()
    {
        var at = Raylib.GetWindowPosition();
        var (width, height) = RaylibDisplay.WindowUnits();
        return new WindowPlacement((int)at.X, (int)at.Y, width, height, display.FullScreen, display.TouchScreen);
    }
}
