/*
 * Remembers the latest display settings in memory and changes no real screen. It starts full
 * screen, with touch mode and never-sleep off.
 */
namespace BurgerBuddies.Engine.Services;

public sealed class RecordingDisplay : IDisplay
{
    /// <summary>The last resolution asked for; null until the game asks.</summary>
    public DisplayMode? Resolution { get; private set; }

    public bool NeverSleep { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) =>
        Resolution = new DisplayMode(width, height, fullScreen);

    /// <summary>
    /// Once set it stays set, since nothing here clears it.
    /// </summary>
    public void SetNeverSleep() => NeverSleep = true;

    public bool FullScreen { get; private set; } = true;

    public void SetFullScreen(bool fullScreen) => FullScreen = fullScreen;

    public bool TouchScreen { get; private set; }

    public void SetTouchScreen(bool touchScreen) => TouchScreen = touchScreen;
}
