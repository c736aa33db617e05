using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Quit asks the window loop to close the window after this frame.</summary>
public sealed class WindowApplication : IApplication
{
    public string PlatformName => "Desktop";

    public bool IsAndroid => false;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
