namespace BurgerBuddies.Engine.Services;

public interface IDisplay
{
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Keeps the screen from dimming while a child plays without touching it.</summary>
    void SetNeverSleep();

    /// <summary>Whether the picture fills the screen.</summary>
    bool FullScreen { get; }

    /// <summary>A grown-up's choice: later resolution requests keep to it.</summary>
    void SetFullScreen(bool fullScreen);

    /// <summary>Touch-screen mode, for tablets: no mouse cursor, and the pointer moves only while pressed.</summary>
    bool TouchScreen { get; }

    void SetTouchScreen(bool touchScreen);
}
