namespace BurgerBuddies.Engine.Animation;

/// <summary>A named clip: property tracks, events, a length and whether it loops.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loop, IReadOnlyList<AnimationTrack> Tracks, IReadOnlyList<ClipEvent> Events)
{
    public static AnimationClip Empty(string name) => new(name, 0f, false, [], []);
}
