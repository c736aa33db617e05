namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>The tests that open a game window on the shared X server run one after another: xdotool finds windows by
/// their name, and every game window is called "Burger Buddies".</summary>
[CollectionDefinition(Name)]
public sealed class OneWindowAtATime
{
    public const string Name = "one game window at a time";
}
