using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Soak;

/// <summary>The application as a window soak's game sees it: a "yes" on the exit prompt is counted, not obeyed, so
/// random play goes on to the end and the soak's summary and fault check always come. Stopping the window
/// (closing it, a signal) still goes through the real one.</summary>
public sealed class SoakApplication(IApplication inner) : IApplication
{
    public int Quits { get; private set; }

    public string PlatformName => inner.PlatformName;

    public bool IsAndroid => inner.IsAndroid;

    public bool QuitRequested => false;

    public void Quit() => Quits++;
}
