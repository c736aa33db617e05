namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>Tests that open the game's window on the shared X server run one after another: xdotool finds windows by
/// name, and a window opened by another test on top of the one being clicked takes the click.</summary>
[CollectionDefinition(Name)]
public sealed class WindowsOnScreen
{
    public const string Name = "windows on the shared X server";
}
