namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>A frequency gliding exponentially from one value to another over a note.</summary>
internal readonly record struct Sweep(double From, double To)
{
    public static Sweep Steady(double hz) => new(hz, hz);

    public double At(double fraction) => From == To ? From : From * Math.Pow(To / From, fraction);

    public Sweep Scaled(double factor) => new(From * factor, To * factor);
}
