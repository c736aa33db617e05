using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The window's size, place and full-screen choice in their own file (window.json: on Linux with the
/// user's state, elsewhere next to the progress), written the same safe way: a broken file is set aside with a
/// warning and the window opens as on a first run. Without a home folder it is kept in memory.</summary>
public sealed class WindowMemory(IPreferences store)
{
    public const string FileName = PreferencesPath.WindowFileName;
    private const string X = "x", Y = "y", Width = "width", Height = "height", FullScreen = "fullScreen", TouchScreen = "touchScreen";
    private WindowPlacement? _written;

    public static WindowMemory Open(ILog log)
    {
        if (PreferencesPath.Window(GameSession.AppName) is not { } path) return new(new MemoryPreferences());
        return new(new JsonFilePreferences(PreferencesMove.Once(PreferencesPath.Old(GameSession.AppName, FileName), path, log), log));
    }

    /// <summary>Waits for what was remembered to reach the disk.</summary>
    public void Finish(ILog log) => GameSession.Finish(store, log);

    /// <summary>What the last run left, or null on a first run.</summary>
    public WindowPlacement? Load()
    {
        if (!store.HasKey(Width) || !store.HasKey(Height)) return null;
        var (w, h) = WindowPlacement.SaneSize(store.GetInt(Width), store.GetInt(Height));
        _written = new WindowPlacement(store.GetInt(X), store.GetInt(Y), w, h, store.GetInt(FullScreen) != 0, store.GetInt(TouchScreen) != 0);
        return _written;
    }

    /// <summary>Writes what changed since the last write (nothing when nothing did).</summary>
    public void Remember(WindowPlacement placement)
    {
        var before = _written;
        _written = placement;
        if (before?.X != placement.X) store.SetInt(X, placement.X);
        if (before?.Y != placement.Y) store.SetInt(Y, placement.Y);
        if (before?.Width != placement.Width) store.SetInt(Width, placement.Width);
        if (before?.Height != placement.Height) store.SetInt(Height, placement.Height);
        if (before?.FullScreen != placement.FullScreen) store.SetInt(FullScreen, placement.FullScreen ? 1 : 0);
        if (before?.TouchScreen != placement.TouchScreen) store.SetInt(TouchScreen, placement.TouchScreen ? 1 : 0);
    }
}
