namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release in seconds (sustain is a level 0..1). The release starts
/// <see cref="Release"/> seconds before the end of the note, so a note never outlives its length.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Struck sounds: quick rise, natural fall to silence.</summary>
    public static Adsr Pluck(double attack, double decay) => new(attack, decay, 0, 0.004);

    /// <summary>Held sounds: fade in, hold, fade out.</summary>
    public static Adsr Swell(double attack, double release) => new(attack, 0, 1, release);

    public double Level(double time, double length)
    {
        double releaseStart = Math.Max(0, length - Release);
        if (time < releaseStart)
        {
            return Held(time);
        }

        double x = Release > 0 ? Math.Min(1, (time - releaseStart) / Release) : 1;
        return Held(releaseStart) * Fall(x);
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            // Raised-cosine attack: no corner at the start, so no click.
            return 0.5 - (0.5 * Math.Cos(Math.PI * time / Attack));
        }

        double x = time - Attack;
        return x < Decay ? Sustain + ((1 - Sustain) * Fall(x / Decay)) : Sustain;
    }

    // Exponential-looking fall that still lands exactly on zero.
    private static double Fall(double x)
    {
        const double k = 5;
        double floor = Math.Exp(-k);
        return (Math.Exp(-k * x) - floor) / (1 - floor);
    }
}
