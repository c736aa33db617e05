namespace BurgerBuddies.Engine.Services;

public interface IApplication
{
    string PlatformName { get; }

    bool IsAndroid { get; }

    /// <summary>Asks the host to end after the current frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
