namespace BurgerBuddies.Engine.Services;

/// <summary>The same seed gives the same game, which the headless runs rely on.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    public SeededRandom(int seed)
    {
        random = new Random(seed);
    }

    // An empty or reversed range from authored data gives its minimum instead of a crash.
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
