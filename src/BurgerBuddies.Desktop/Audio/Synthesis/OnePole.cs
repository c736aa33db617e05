namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>First-order low-pass; the high-pass output is the input minus the low-pass.</summary>
internal struct OnePole
{
    private readonly float _coefficient;
    private float _low;

    public OnePole(double cutoffHz, int sampleRate)
    {
        _coefficient = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate));
        _low = 0;
    }

    public float LowPass(float input)
    {
        _low += _coefficient * (input - _low);
        return _low;
    }

    public float HighPass(float input) => input - LowPass(input);
}
