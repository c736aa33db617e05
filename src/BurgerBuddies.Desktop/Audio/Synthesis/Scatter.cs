namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// Plays a layer <see cref="Count"/> times, <see cref="Every"/> seconds apart, with seeded
/// randomness in timing (fraction of the gap), pitch (± semitones) and level (fraction).
/// Crunches, pops and sparkles are one layer scattered, not many hand-placed ones.
/// </summary>
internal readonly record struct Scatter(int Count, double Every, double Timing = 0, double Pitch = 0, double Level = 0)
{
    public static Scatter Once => new(1, 0);
}
