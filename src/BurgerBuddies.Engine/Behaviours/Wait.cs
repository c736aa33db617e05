namespace BurgerBuddies.Engine.Behaviours;

/// <summary>What a timed sequence yields: a wait in seconds; 0 resumes on the next frame.</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait NextFrame => new(0);

    public static Wait For(float seconds) => new(seconds);
}
