using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Quit asks the window loop to close the window after this frame. A signal may ask from another thread.</summary>
public sealed class WindowApplication : IApplication
{
    private volatile bool _quit;

    public string PlatformName => "Desktop";

    public bool IsAndroid => false;

    public bool QuitRequested => _quit;

    public void Quit() => _quit = true;
}
