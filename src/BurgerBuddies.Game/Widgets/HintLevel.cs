namespace BurgerBuddies.Game.Widgets;

/// <summary>How much help the guide gives, stepping up the longer the child does nothing.</summary>
public enum HintLevel
{
    /// <summary>The hand travels from the thing to use to where it goes.</summary>
    Point,
    /// <summary>The hand pulses and the thing to use glows.</summary>
    Pulse,
    /// <summary>The hand does the motion itself, then goes back to pointing.</summary>
    Show,
}
