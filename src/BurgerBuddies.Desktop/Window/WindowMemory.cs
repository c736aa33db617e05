using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window;

/// <summary>The window's size, place and full-screen choice in their own file next to the progress (window.json),
/// written the same safe way: a broken file is set aside with a warning and the window opens as on a first run.</summary>
public sealed class WindowMemory(IPreferences store)
{
    public const string FileName = "window.json";
    private const string X = "x", Y = "y", Width = "width", Height = "height", FullScreen = "fullScreen", TouchScreen = "touchScreen";
    private WindowPlacement? _written;

    public static WindowMemory Open(ILog log) =>
        new(new JsonFilePreferences(Path.Combine(Path.GetDirectoryName(PreferencesPath.Default("BurgerBuddies"))!, FileName), log));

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
