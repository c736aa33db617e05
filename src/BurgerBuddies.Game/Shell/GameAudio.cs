namespace BurgerBuddies.Game.Shell;

/// <summary>The sound names the game's content may use; the host must be able to play each.</summary>
public static class GameAudio
{
    public const string Music = "music";

    public static readonly IReadOnlySet<string> ClipNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "eating", "itemclick", "swipe", "peel", "chop", "play", "amazing", "levelup", "particle", "mixing",
        "cornPeel", "corngrain", "cudgel", "chopping", "cheese", "ovenWork", "ovenbtn", "ovenReady", "ovendoor",
        Music,
    };
}
