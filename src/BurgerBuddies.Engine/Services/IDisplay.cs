namespace BurgerBuddies.Engine.Services;

public interface IDisplay
{
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Keeps the screen from dimming while a child plays without touching it.</summary>
    void SetNeverSleep();
}
