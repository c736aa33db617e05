namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>Test classes that open the game's window run one at a time: they share one X server, and xdotool finds a
/// window by its title, so a click meant for one game could land in another's window.</summary>
public static class OneWindow
{
    public const string Collection = "one game window at a time";
}
