using System.Globalization;
using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// A short tune that opens each stage and a fanfare that closes it, one pair per stage, so a child who cannot read
/// hears which step starts and that it is done. Each stage has its own key and voice; the fanfares climb to a held
/// chord, the burger's the grandest.
/// </summary>
internal static class StageTunes
{
    // Per stage: the clip names, the voice, the tune and the fanfare's run as note:beats, and the fanfare's chord.
    private static readonly (string Tune, string Fanfare, Waveform Voice, string Cue, string Run, string Chord)[] Stages =
    [
        ("cuttingTune", "cuttingFanfare", Sine, "C5:.5 C5:.5 G5:1", "C5:.5 E5:.5 G5:.5 C6:.5", "C5 E5 G5 C6"),
        ("saladTune", "saladFanfare", Triangle, "F5:.5 A5:.5 C6:1", "F4:.5 A4:.5 C5:.5 F5:.5", "F4 A4 C5 F5"),
        ("minceTune", "minceFanfare", SoftSquare, "G4:.5 B4:.5 D5:.5 G4:.5", "G4:.5 B4:.5 D5:.5 G5:.5", "G4 B4 D5 G5"),
        ("mixingTune", "mixingFanfare", Sine, "D5:.25 F#5:.25 A5:.25 F#5:.25 D6:1", "D5:.25 F#5:.25 A5:.25 D6:.25 A5:.25 D6:.5", "D5 F#5 A5 D6"),
        ("stoveTune", "stoveFanfare", Triangle, "A4:.5 E5:.5 A5:1", "A4:.5 C#5:.5 E5:.5 A5:.5", "A4 C#5 E5 A5"),
        ("burgerTune", "burgerFanfare", SoftSquare, "C5:.5 E5:.5 G5:.5 C6:1", "G4:.33 C5:.33 E5:.33 G5:.5 E5:.25 G5:.25 C6:.5", "C4 C5 E5 G5 C6"),
    ];

    private const double Beat = 0.24;

    public static IEnumerable<(string Name, Recipe Recipe)> All()
    {
        foreach (var s in Stages)
        {
            yield return (s.Tune, Tune(s.Voice, s.Cue));
            yield return (s.Fanfare, Fanfare(s.Voice, s.Run, s.Chord));
        }
    }

    private static Recipe Tune(Waveform voice, string notes)
    {
        var layers = Melody(voice, 0, notes, out var end);
        return new Recipe(end + 0.45, layers);
    }

    private static Recipe Fanfare(Waveform voice, string run, string chord)
    {
        var layers = Melody(voice, 0, run, out var at);
        foreach (var note in chord.Split(' '))
        {
            var hz = Pitch.Hz(note);
            layers.Add(Tone(voice, at, 1.0, hz, hz, new(0.02, 0.25, 0.5, 0.35), 0.22) with { Filter = new(FilterKind.LowPass, Sweep.Steady(2400), 0.7) });
            layers.Add(Tone(Sine, at, 1.0, hz * 2, hz * 2, Pluck(0.01, 0.9), 0.08));
        }
        // A few sparkles over the held chord.
        layers.Add(Tone(Sine, at + 0.05, 0.2, 2637, 2637, Pluck(0.002, 0.19), 0.12) with { Scatter = new(6, 0.12, 0.5, 5, 0.5) });
        return new Recipe(at + 1.1, layers);
    }

    /// <summary>Notes as name:beats; a bright pluck with a soft octave above, so each note speaks clearly.</summary>
    private static List<Layer> Melody(Waveform voice, double start, string notes, out double end)
    {
        var layers = new List<Layer>();
        var at = start;
        foreach (var token in notes.Split(' '))
        {
            var parts = token.Split(':');
            var length = double.Parse(parts[1], CultureInfo.InvariantCulture) * Beat;
            var hz = Pitch.Hz(parts[0]);
            layers.Add(Tone(voice, at, length + 0.25, hz, hz, Pluck(0.005, length + 0.24), 0.5) with { Filter = new(FilterKind.LowPass, Sweep.Steady(3000), 0.7) });
            layers.Add(Tone(Sine, at, 0.12, hz * 2, hz * 2, Pluck(0.002, 0.115), 0.15));
            at += length;
        }
        end = at;
        return layers;
    }
}
