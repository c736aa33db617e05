/*
 * Defines the musical clips as data: each entry pairs a clip name with a recipe made of a length
 * in seconds and a list of layers. Strum turns note names into one Tone layer per note, and Bell
 * builds a struck tone from several partials, so chords and bells need not be spelled out layer by
 * layer. The spreads run Strum while the table is being initialized, so the finished recipes hold
 * plain layers. Stacking the same notes in two waveforms thickens a chord.
 */
using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.FilterKind;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Musical rewards: chords, a fanfare, sparkles and the oven bell, all in C major.</summary>
internal static class ChimeRecipes
{
    /// <summary>
    /// In "levelup" five notes start 0.09 s apart, the last at 0.36 s and ending at 0.52 s, so the
    /// run slightly overlaps the block chord that enters at 0.48 s. That chord lasts 0.92 s and
    /// ends at 1.4 s, exactly the recipe's length. Changing the spacing or the number of notes
    /// means working these times out again.
    /// </summary>
    public static readonly (string Name, Recipe Recipe)[] All =
    [
        ("amazing", new(1.0,
        [
            .. Strum(["C5", "E5", "G5", "C6"], 0, 0.025, 0.97, new(0.012, 0.45, 0.3, 0.35), Triangle, 0.5, 4000),
            .. Strum(["C6", "E6", "G6"], 0, 0.025, 0.9, new(0.01, 0.3, 0.15, 0.3), Sine, 0.25),
            Tone(Sine, 0.08, 0.18, 2637, 2637, Pluck(0.002, 0.175), 0.25) with { Scatter = new(8, 0.08, 0.6, 7, 0.5) },
        ])),
        ("levelup", new(1.4,
        [
            .. Strum(["G4", "C5", "E5", "G5", "C6"], 0, 0.09, 0.16, Pluck(0.006, 0.15), SoftSquare, 0.35, 2600),
            .. Strum(["G4", "C5", "E5", "G5", "C6"], 0, 0.09, 0.16, Pluck(0.006, 0.15), Triangle, 0.3),
            .. Strum(["C5", "E5", "G5", "C6"], 0.48, 0, 0.92, new(0.02, 0.3, 0.55, 0.4), SoftSquare, 0.22, 1800),
            .. Strum(["C4", "C5", "E5", "G5"], 0.48, 0, 0.92, new(0.02, 0.3, 0.55, 0.4), Triangle, 0.25),
            Tone(Sine, 0.5, 0.2, 2093, 2093, Pluck(0.002, 0.195), 0.12) with { Scatter = new(5, 0.09, 0.5, 5, 0.5) },
        ])),
        ("particle", new(0.8,
        [
            Tone(Sine, 0, 0.22, 2200, 2200, Pluck(0.002, 0.215), 1) with { Scatter = new(10, 0.058, 0.8, 8, 0.6) },
            Tone(Sine, 0.02, 0.2, 3300, 3300, Pluck(0.002, 0.195), 0.5) with { Scatter = new(8, 0.07, 0.8, 8, 0.6) },
            Hiss(0, 0.8, BandPass, 5000, 6500, 2, Swell(0.1, 0.5), 0.08),
        ])),
        ("ovenReady", new(1.0, Bell(0, Pitch.Hz("A5"), 1.0))),
        ("notyet", new(0.4,
        [
            // Two soft falling notes, "uh-uh": a gentle "not yet", never a buzzer.
            Tone(Sine, 0, 0.16, Pitch.Hz("E5"), Pitch.Hz("D5"), Pluck(0.01, 0.15), 0.35),
            Tone(Sine, 0.17, 0.22, Pitch.Hz("C5"), Pitch.Hz("A4"), Pluck(0.01, 0.21), 0.3),
            Tone(Triangle, 0, 0.16, Pitch.Hz("E4"), Pitch.Hz("D4"), Pluck(0.01, 0.15), 0.12),
        ])),
    ];

    /// <summary>Notes started <paramref name="every"/> seconds apart (0 = a block chord).</summary>
    private static IEnumerable<Layer> Strum(string[] notes, double at, double every, double length, Adsr envelope, Waveform wave, double gain, double lowPassHz = 0)
    {
        // A cutoff of 0, the default, means no filter at all rather than a filter closed at 0 Hz.
        // Otherwise each note gets the same steady cutoff, with a Q of 0.7, close to the flattest
        // response without a resonant peak.
        FilterSpec? filter = lowPassHz > 0 ? new FilterSpec(FilterKind.LowPass, Sweep.Steady(lowPassHz), 0.7) : null;
        return notes.Select((note, i) =>
        {
            // The same frequency is passed as both start and end pitch, so a strummed note holds
            // its pitch, unlike the falling tones in "notyet".
            double hz = Pitch.Hz(note);
            // Only the start moves with the index; each note keeps the full length. Later notes
            // therefore also end later: a strum at 0 with 0.025 s spacing starts its fourth note
            // at 0.075 s.
            return Tone(wave, at + (i * every), length, hz, hz, envelope, gain) with { Filter = filter };
        });
    }

    // Struck bell: a few partials, the higher ones fading faster.
    private static Layer[] Bell(double at, double hz, double length) =>
    [
        Tone(Sine, at, length, hz, hz, Pluck(0.002, length - 0.01), 1),
        Tone(Sine, at, length * 0.6, hz * 2, hz * 2, Pluck(0.002, (length * 0.6) - 0.01), 0.45),
        Tone(Sine, at, length * 0.35, hz * 3.01, hz * 3.01, Pluck(0.002, (length * 0.35) - 0.01), 0.2),
        Tone(Sine, at, length * 0.2, hz * 4.17, hz * 4.17, Pluck(0.002, (length * 0.2) - 0.01), 0.1),
        Tone(Sine, at, length, hz * 0.5, hz * 0.5, Pluck(0.01, length - 0.02), 0.2), // soft hum under the strike
    ];
}
