namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Amplitude modulation: slow for a hum's breathing or a swirl, fast for a rasp's teeth.</summary>
internal readonly record struct Wobble(double RateHz, double Depth)
{
    public double Gain(double time) =>
        Depth <= 0 ? 1 : 1 - (Depth * (0.5 - (0.5 * Math.Cos(2 * Math.PI * RateHz * time))));
}
