namespace BurgerBuddies.Desktop.Autoplay;

public enum AutoplayState
{
    Playing,
    /// <summary>The recipe is served, or the screen shown has no walkthrough: a clean end.</summary>
    Finished,
    Failed,
}
