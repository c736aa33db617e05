/*
 * Keeps application state in memory: the platform name is fixed at construction, and Quit only
 * raises a flag that stays raised.
 */
namespace BurgerBuddies.Engine.Services;

public sealed class HeadlessApplication : IApplication
{
    public HeadlessApplication(string platformName = "Desktop")
    {
        PlatformName = platformName;
    }

    public string PlatformName { get; }

    public bool IsAndroid => PlatformName == "Android";

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
