/*
 * Describes the kitchen sounds purely as data, one named recipe per clip, each with a length in
 * seconds and the layers sounding within it. Pitched Tone layers give a noise its body, and
 * filtered Hiss layers give it texture such as crunch, scrape or air. Envelopes come from Pluck
 * for struck parts, from Swell for held ones, or from a directly built Adsr where attack, decay,
 * sustain and release must be set separately. The with expressions add Filter, Wobble or Scatter
 * settings to a layer without changing its other values.
 */
using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.FilterKind;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Kitchen noises: clicks, crunches, scrapes and hums. Times in seconds, pitches in Hz.</summary>
internal static class FoleyRecipes
{
    /// <summary>
    /// Attack plus decay of every Pluck here fits in its layer's length, so the fall is not cut
    /// short: the thud in "ovendoor" uses 0.003 + 0.17 = 0.173 s of 0.18 s. For held envelopes the
    /// release counts back from the end: in "swipe" the first layer rises for 0.12 s, holds until
    /// 0.3 - 0.17 = 0.13 s, then fades. Keep attack plus release within the length, or the fade
    /// begins before full level is reached. Apart from scattered layers, start plus length also
    /// stays inside the recipe, as with 0.3 + 0.18 = 0.48 s of 0.5 s for that thud.
    /// </summary>
    public static readonly (string Name, Recipe Recipe)[] All =
    [
        ("eating", new(0.35,
        [
            Tone(Sine, 0, 0.07, 420, 160, Pluck(0.003, 0.065), 0.8), // lips
            Hiss(0.04, 0.05, BandPass, 1800, 1200, 1.2, Pluck(0.002, 0.045), 0.9) with { Scatter = new(5, 0.05, 0.5, 4, 0.5) },
            Hiss(0.04, 0.25, LowPass, 900, 400, 0.7, Pluck(0.005, 0.24), 0.5),
            Tone(Sine, 0.22, 0.12, 330, 392, Swell(0.02, 0.08), 0.2), // a contented "mm"
        ])),
        ("itemclick", new(0.12,
        [
            Tone(Sine, 0, 0.09, 380, 950, Pluck(0.004, 0.085), 1), // rising sine = bubble
            Tone(Sine, 0, 0.06, 760, 1900, Pluck(0.003, 0.055), 0.2),
            Hiss(0, 0.012, BandPass, 2200, 2200, 2, Pluck(0.001, 0.011), 0.3),
        ])),
        ("swipe", new(0.3,
        [
            Hiss(0, 0.3, BandPass, 450, 2600, 1.0, new(0.12, 0, 1, 0.17), 1),
            Hiss(0, 0.3, BandPass, 900, 4000, 2.0, new(0.14, 0, 1, 0.15), 0.3),
        ])),
        ("peel", new(0.3,
        [
            Hiss(0, 0.28, BandPass, 2600, 3400, 2.5, Swell(0.03, 0.12), 0.8) with { Wobble = new(45, 0.8) },
            Hiss(0.01, 0.012, BandPass, 3000, 3000, 3, Pluck(0.001, 0.011), 0.6) with { Scatter = new(10, 0.026, 0.8, 5, 0.6) },
        ])),
        ("chop", new(0.15,
        [
            Tone(Sine, 0, 0.1, 220, 110, Pluck(0.002, 0.095), 1), // thock
            Hiss(0, 0.08, BandPass, 900, 700, 5, Pluck(0.001, 0.075), 0.9), // board rings
            Hiss(0, 0.006, BandPass, 3500, 3500, 1.5, Pluck(0.0005, 0.005), 0.4), // blade tick
            Tone(Sine, 0, 0.03, 2600, 2600, Pluck(0.001, 0.028), 0.1),
        ])),
        ("play", new(0.15,
        [
            Hiss(0, 0.012, BandPass, 1800, 1800, 2, Pluck(0.001, 0.011), 0.5),
            Tone(Sine, 0, 0.04, 300, 200, Pluck(0.002, 0.037), 0.5),
            Tone(Triangle, 0.015, 0.13, 660, 1320, Pluck(0.005, 0.12), 0.8) with { Filter = new(LowPass, Sweep.Steady(3000), 0.7) }, // the upward blip
        ])),
        ("mixing", new(0.6,
        [
            Hiss(0, 0.6, BandPass, 600, 1400, 1.2, Swell(0.12, 0.3), 1) with { Wobble = new(5, 0.6) },
            Hiss(0, 0.6, BandPass, 1500, 700, 2, Swell(0.2, 0.3), 0.5) with { Wobble = new(7, 0.5) },
            Tone(Sine, 0.05, 0.5, 180, 240, Swell(0.1, 0.3), 0.15) with { Wobble = new(5, 0.8) }, // batter slosh
        ])),
        ("cornPeel", new(0.35,
        [
            Hiss(0, 0.02, BandPass, 2200, 1800, 1.5, Pluck(0.002, 0.018), 0.7) with { Scatter = new(14, 0.022, 0.9, 6, 0.7) },
            Hiss(0.05, 0.28, BandPass, 1400, 3000, 1.5, new(0.06, 0, 1, 0.12), 0.6) with { Wobble = new(60, 0.7) },
        ])),
        ("corngrain", new(0.4,
        [
            Tone(Sine, 0.01, 0.03, 1400, 700, Pluck(0.001, 0.028), 1) with { Scatter = new(7, 0.052, 0.7, 5, 0.5) },
            Tone(Sine, 0.03, 0.035, 900, 500, Pluck(0.001, 0.033), 0.7) with { Scatter = new(6, 0.06, 0.8, 4, 0.5) },
        ])),
        ("cudgel", new(0.3,
        [
            Hiss(0, 0.28, LowPass, 1600, 350, 1.5, new(0.03, 0.2, 0.2, 0.05), 1) with { Wobble = new(18, 0.5) },
            Hiss(0.02, 0.2, BandPass, 700, 400, 4, Pluck(0.01, 0.19), 0.5), // squelch
            Tone(Sine, 0, 0.22, 170, 90, Pluck(0.02, 0.2), 0.6),
        ])),
        ("chopping", new(0.25,
        [
            Hiss(0, 0.1, BandPass, 2800, 1900, 2, new(0.015, 0, 1, 0.06), 1) with { Wobble = new(70, 0.5), Scatter = new(2, 0.13) },
            Hiss(0, 0.1, BandPass, 1200, 900, 1.5, new(0.015, 0, 1, 0.06), 0.35) with { Scatter = new(2, 0.13) },
        ])),
        ("cheese", new(0.4,
        [
            Hiss(0, 0.38, BandPass, 2000, 2600, 1.5, new(0.06, 0, 1, 0.14), 1) with { Wobble = new(32, 0.85) }, // grater teeth
            Hiss(0, 0.38, BandPass, 4000, 4500, 3, new(0.06, 0, 1, 0.14), 0.25) with { Wobble = new(32, 0.9) },
        ])),
        ("ovenWork", new(1.2,
        [
            Tone(Sine, 0, 1.2, 110, 110, Swell(0.2, 0.35), 1) with { Wobble = new(2.5, 0.25) },
            Tone(Triangle, 0, 1.2, 220, 220, Swell(0.25, 0.35), 0.25) with { Filter = new(LowPass, Sweep.Steady(500), 0.7), Wobble = new(2.5, 0.3) },
            Tone(Sine, 0, 1.2, 330.5, 330.5, Swell(0.3, 0.35), 0.12), // slightly off, so it beats warmly
            Hiss(0, 1.2, LowPass, 450, 450, 0.7, Swell(0.3, 0.4), 0.35), // fan air
        ])),
        ("ovenbtn", new(0.1,
        [
            Hiss(0, 0.01, BandPass, 2600, 2600, 3, Pluck(0.0008, 0.009), 0.8),
            Tone(Sine, 0, 0.04, 600, 400, Pluck(0.001, 0.037), 0.5),
            Hiss(0.035, 0.01, BandPass, 1800, 1800, 3, Pluck(0.0008, 0.009), 0.5), // the detent settling
            Tone(Sine, 0.035, 0.05, 500, 350, Pluck(0.001, 0.047), 0.4),
        ])),
        ("sizzle", new(1.6,
        [
            Hiss(0, 1.6, BandPass, 3800, 4400, 1.2, Swell(0.15, 0.4), 0.45) with { Wobble = new(13, 0.5) }, // the hiss of hot oil
            Hiss(0.02, 0.012, BandPass, 5200, 5200, 2.5, Pluck(0.0005, 0.011), 1) with { Scatter = new(34, 0.045, 0.9, 6, 0.7) }, // spits
            Hiss(0.05, 0.02, BandPass, 2400, 2000, 2, Pluck(0.001, 0.018), 0.5) with { Scatter = new(12, 0.12, 0.9, 4, 0.6) }, // fat pops
        ])),
        ("glug", new(1.1,
        [
            Tone(Sine, 0.02, 0.09, 240, 520, Pluck(0.006, 0.08), 0.9) with { Scatter = new(5, 0.2, 0.5, 3, 0.4) }, // glugs: rising bubbles
            Hiss(0, 1.1, LowPass, 700, 900, 0.8, Swell(0.15, 0.3), 0.35) with { Wobble = new(6, 0.6) }, // the stream
            Hiss(0.05, 0.03, BandPass, 1500, 1100, 3, Pluck(0.002, 0.028), 0.3) with { Scatter = new(5, 0.2, 0.5, 3, 0.5) },
        ])),
        ("ovendoor", new(0.5,
        [
            Tone(SoftSquare, 0, 0.3, 95, 75, new(0.05, 0, 1, 0.08), 3) with { Filter = new(BandPass, new(600, 800), 2), Wobble = new(22, 0.7) }, // hinge
            Tone(Sine, 0.3, 0.18, 110, 50, Pluck(0.003, 0.17), 0.8),
            Hiss(0.3, 0.1, LowPass, 500, 200, 0.7, Pluck(0.002, 0.095), 0.6),
        ])),
        ("grind", new(0.45,
        [
            Hiss(0, 0.012, BandPass, 2600, 2200, 3, Pluck(0.001, 0.011), 0.7) with { Scatter = new(4, 0.1, 0.15, 2, 0.3) }, // the crank's ratchet
            Hiss(0.02, 0.4, LowPass, 900, 300, 1.4, new(0.04, 0.2, 0.3, 0.1), 0.8) with { Wobble = new(11, 0.6) }, // meat pushed through
            Tone(Sine, 0.05, 0.3, 150, 95, Pluck(0.03, 0.27), 0.5),
        ])),
        ("shake", new(0.7,
        [
            Hiss(0, 0.02, BandPass, 4800, 4200, 2.5, Pluck(0.001, 0.018), 1) with { Scatter = new(9, 0.075, 0.2, 3, 0.4) }, // grains rattling
            Hiss(0, 0.7, HighPass, 3000, 3500, 0.8, Swell(0.1, 0.3), 0.2) with { Wobble = new(13, 0.8) }, // the fall of fine grains
        ])),
        ("pageturn", new(0.4,
        [
            Hiss(0, 0.22, BandPass, 1200, 3800, 1.2, new(0.05, 0, 1, 0.12), 0.9) with { Wobble = new(28, 0.5) }, // the page sweeps over
            Hiss(0.2, 0.03, BandPass, 2600, 2000, 2, Pluck(0.001, 0.028), 0.6), // its edge flicks
            Tone(Sine, 0.22, 0.15, 180, 110, Pluck(0.004, 0.145), 0.35), // and lands softly
        ])),
    ];
}
