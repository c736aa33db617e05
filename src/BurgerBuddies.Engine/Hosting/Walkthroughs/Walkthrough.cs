namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>What a player does on one screen, as loaded from content/walkthroughs/NAME.yaml.</summary>
/// <param name="File">The file it came from, named in every error.</param>
/// <param name="Screen">Plays when the newest root object with this name is on screen.</param>
public sealed record Walkthrough(string Name, string File, string Screen, IReadOnlyList<WalkthroughStep> Steps);
