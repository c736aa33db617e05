namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>Test classes that open game windows on the one X server run one at a time: xdotool finds windows by name
/// and clicks land on whichever window is on top.</summary>
[CollectionDefinition(Name)]
public sealed class GameWindows
{
    public const string Name = "game windows";
}
