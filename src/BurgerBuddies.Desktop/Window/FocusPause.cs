namespace BurgerBuddies.Desktop.Window;

/// <summary>Holds the game, music included, while its window is minimised or has lost the focus it had, and lets it
/// go on when it is back. A window that never had focus (a display without a window manager) is not held.</summary>
public sealed class FocusPause(Action pause, Action resume)
{
    private bool _hadFocus;

    public bool Paused { get; private set; }

    /// <summary>Once a frame, before the game's step: whether the game runs this frame.</summary>
    public bool Runs(bool focused, bool minimised)
    {
        _hadFocus |= focused;
        var hold = minimised || (_hadFocus && !focused);
        if (hold != Paused)
        {
            Paused = hold;
            if (hold) pause();
            else resume();
        }
        return !Paused;
    }
}
