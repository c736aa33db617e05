using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.FilterKind;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>What the free kitchen's guests say about a bite, without words: soft, funny, never a buzzer.</summary>
internal static class GuestRecipes
{
    public static readonly (string Name, Recipe Recipe)[] All =
    [
        ("guestYum", new(0.6,
        [
            // "Mm-mm!": a hum, then the same rising higher.
            Tone(Sine, 0, 0.2, Pitch.Hz("E4"), Pitch.Hz("G4"), Swell(0.03, 0.1), 0.45),
            Tone(Sine, 0.24, 0.32, Pitch.Hz("G4"), Pitch.Hz("C5"), Swell(0.03, 0.16), 0.5) with { Wobble = new(6, 0.3) },
            Tone(Triangle, 0.24, 0.32, Pitch.Hz("G5"), Pitch.Hz("C6"), Swell(0.03, 0.16), 0.08),
        ])),
        ("guestYuck", new(0.55,
        [
            // "Blehh": a low, wobbly slide down, muffled.
            Tone(SoftSquare, 0, 0.5, Pitch.Hz("A3"), Pitch.Hz("D3"), Swell(0.02, 0.2), 0.3) with
            {
                Wobble = new(9, 0.6),
                Filter = new(LowPass, Sweep.Steady(900), 0.7),
            },
            Tone(Sine, 0, 0.5, Pitch.Hz("A3"), Pitch.Hz("D3"), Swell(0.02, 0.2), 0.25),
        ])),
        ("guestHot", new(0.7,
        [
            // "Hoo!": a breath out and a little kettle whistle going up.
            Hiss(0, 0.45, BandPass, 1400, 2600, 1.4, Swell(0.04, 0.25), 0.5),
            Tone(Sine, 0.08, 0.5, Pitch.Hz("C6"), Pitch.Hz("G6"), Swell(0.05, 0.2), 0.22) with { Wobble = new(7, 0.4) },
        ])),
        ("guestLick", new(0.4,
        [
            // A quick slurp and a smack of the lips.
            Hiss(0, 0.25, BandPass, 700, 2400, 2.2, Swell(0.03, 0.12), 0.55),
            Tone(Sine, 0.02, 0.22, 420, 720, Swell(0.03, 0.1), 0.3),
            Tone(Sine, 0.3, 0.06, 600, 240, Pluck(0.002, 0.055), 0.5),
        ])),
    ];
}
