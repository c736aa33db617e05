namespace BurgerBuddies.Desktop.Window.Modes;

/// <summary>A run that ends well after so many frames (--frames) or seconds of game time (--seconds, --soak).</summary>
public readonly record struct RunLimit(long? Frames, double? Seconds)
{
    public bool Reached(long frames, double time) => frames >= Frames || time >= Seconds;
}
