namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>The platform's own report of the left mouse button on the game's window, read beside raylib's.</summary>
public interface IButtonListener
{
    /// <summary>Adds what happened since the last call, in order (true a press, false a release).</summary>
    void Drain(List<bool> edges, bool pointerOverWindow);
}
