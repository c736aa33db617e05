namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>The platform's own report of the left mouse button on the game's window, read beside raylib's.</summary>
public interface IButtonListener
{
    /// <summary>Adds what happened since the last call, in order (true a press, false a release).</summary>
    /// <param name="window">Where the game's window is on the screen, and whether the pointer has entered it.</param>
    void Drain(List<bool> edges, WindowArea window);
}
