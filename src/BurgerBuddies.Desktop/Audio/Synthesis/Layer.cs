namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>One voice of a recipe: a source, its pitch, envelope, level and optional shaping.</summary>
internal sealed record Layer(Waveform Wave, double At, double Length, Sweep Pitch, Adsr Envelope, double Gain)
{
    public FilterSpec? Filter { get; init; }

    public Wobble Wobble { get; init; }

    public Scatter Scatter { get; init; } = Scatter.Once;

    public static Layer Tone(Waveform wave, double at, double length, double hz, double hzEnd, Adsr envelope, double gain) =>
        new(wave, at, length, new Sweep(hz, hzEnd), envelope, gain);

    /// <summary>Filtered noise; the filter's cutoff sweeps from <paramref name="hz"/> to <paramref name="hzEnd"/>.</summary>
    public static Layer Hiss(double at, double length, FilterKind kind, double hz, double hzEnd, double q, Adsr envelope, double gain) =>
        new(Waveform.Noise, at, length, Sweep.Steady(0), envelope, gain) { Filter = new FilterSpec(kind, new Sweep(hz, hzEnd), q) };
}
