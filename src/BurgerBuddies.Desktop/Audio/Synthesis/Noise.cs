namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift32), so every start-up renders the same bytes.</summary>
internal sealed class Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        // Xorshift sticks at zero; scramble so nearby seeds give unrelated streams.
        _state = (seed * 2654435761u) ^ 0x9E3779B9u;
        if (_state == 0)
        {
            _state = 1;
        }
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => (NextUnit() * 2f) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }
}
