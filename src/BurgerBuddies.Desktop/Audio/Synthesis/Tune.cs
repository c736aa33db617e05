using System.Globalization;
using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.FilterKind;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// The kitchen tune: 8 bars in C at 120 bpm, marimba lead over a triangle bass, off-beat
/// chord taps, a soft kick and a shaker. Everything dies away inside the last beat, so the
/// loop joins on silence.
/// </summary>
internal static class Tune
{
    private const double Beat = 0.5;
    private const int BeatsPerBar = 4;

    // Per bar: the melody as note:beats ("-" rests), and the chord as bass root, bass fifth, then the taps.
    private static readonly (string Melody, string Chord)[] Bars =
    [
        ("G4:.5 C5:.5 E5:.5 G5:.5 E5:1 C5:1", "C3 G2 E4 G4 C5"),
        ("A4:.5 C5:.5 E5:.5 A5:.5 G5:1 E5:1", "A2 E3 E4 A4 C5"),
        ("F5:.5 E5:.5 D5:.5 C5:.5 A4:1 C5:1", "F2 C3 F4 A4 C5"),
        ("B4:.5 C5:.5 D5:.5 E5:.5 D5:1.5 -:.5", "G2 D3 D4 G4 B4"),
        ("G4:.5 C5:.5 E5:.5 G5:.5 C6:1 G5:1", "C3 G2 E4 G4 C5"),
        ("A5:.5 G5:.5 E5:.5 C5:.5 E5:1 A4:1", "A2 E3 E4 A4 C5"),
        ("F5:.5 A5:.5 G5:.5 F5:.5 E5:1 D5:1", "D3 A2 F4 A4 D5"),
        ("D5:.5 B4:.5 G4:.5 B4:.5 D5:1 -:1", "G2 D3 D4 G4 B4"),
    ];

    public static Recipe Recipe { get; } = new(Bars.Length * BeatsPerBar * Beat, [.. Layers()], PeakDb: -9);

    private static IEnumerable<Layer> Layers()
    {
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            double start = bar * BeatsPerBar * Beat;
            foreach (Layer layer in Melody(start, Bars[bar].Melody).Concat(Backing(start, Bars[bar].Chord.Split(' '))))
            {
                yield return layer;
            }
        }
    }

    private static IEnumerable<Layer> Melody(double start, string notes)
    {
        double at = start;
        foreach (string token in notes.Split(' '))
        {
            string[] parts = token.Split(':');
            if (parts[0] != "-")
            {
                foreach (Layer layer in Marimba(at, Pitch.Hz(parts[0]), 0.5))
                {
                    yield return layer;
                }
            }

            at += double.Parse(parts[1], CultureInfo.InvariantCulture) * Beat;
        }
    }

    private static IEnumerable<Layer> Backing(double start, string[] chord)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            double at = start + (beat * Beat);
            if (beat % 2 == 0)
            {
                double root = Pitch.Hz(chord[beat / 2]);
                yield return Tone(Triangle, at, 0.9, root, root, new(0.01, 0.3, 0.5, 0.15), 0.45) with { Filter = new(LowPass, Sweep.Steady(600), 0.7) };
                yield return Tone(Sine, at, 0.16, 120, 50, Pluck(0.004, 0.155), 0.35); // soft kick
            }
            else
            {
                foreach (string note in chord[2..])
                {
                    double hz = Pitch.Hz(note);
                    yield return Tone(Sine, at, 0.25, hz, hz, Pluck(0.004, 0.245), 0.1);
                }
            }

            yield return Hiss(at + (Beat / 2), 0.05, BandPass, 4500, 4500, 1.5, Pluck(0.008, 0.04), 0.08); // shaker
        }
    }

    // Marimba: a round fundamental plus the short wooden fourth-harmonic knock.
    private static IEnumerable<Layer> Marimba(double at, double hz, double gain)
    {
        yield return Tone(Sine, at, 0.6, hz, hz, Pluck(0.003, 0.595), gain);
        yield return Tone(Sine, at, 0.1, hz * 4, hz * 4, Pluck(0.001, 0.098), gain * 0.25);
    }
}
