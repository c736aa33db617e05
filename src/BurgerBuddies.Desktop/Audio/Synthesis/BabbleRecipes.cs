using static BurgerBuddies.Desktop.Audio.Synthesis.Adsr;
using static BurgerBuddies.Desktop.Audio.Synthesis.FilterKind;
using static BurgerBuddies.Desktop.Audio.Synthesis.Layer;
using static BurgerBuddies.Desktop.Audio.Synthesis.Waveform;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>The characters' babble: one short sung syllable per speaker, vowel and onset ("kittyA", "chefOk").
/// Built from the voice's harmonics, each as loud as the vowel's two formants let it be, so "a", "e", "i", "o"
/// and "u" each keep their colour at any pitch; a hard onset ("k") adds a tiny noise tap before the vowel.
/// Kitty is high, quick and bright, Chef Bear low, slower and round; Hoppy the bunny sits between them, soft and
/// bouncy (each syllable hops down), Pip the penguin is the highest and quickest, each syllable a little chirp upwards.</summary>
internal static class BabbleRecipes
{
    /// <param name="From">The pitch a syllable starts at and <paramref name="To"/> the one it ends at, against
    /// <paramref name="Hz"/>.</param>
    private sealed record Speaker(string Name, double Hz, double Length, double Formants, double From = 1.05, double To = 0.96);

    private static readonly Speaker[] Speakers =
    [
        new("kitty", 440, 0.11, 1.25), new("chef", 170, 0.15, 0.85),
        new("bunny", 290, 0.1, 1.1, From: 1.12, To: 0.94), new("penguin", 620, 0.085, 1.4, From: 0.94, To: 1.1),
    ];

    // The first two formants of each vowel (Hz), as an adult says it; a speaker scales them.
    private static readonly (char Vowel, double F1, double F2)[] VowelFormants =
        [('a', 800, 1250), ('e', 480, 1900), ('i', 320, 2400), ('o', 520, 900), ('u', 350, 760)];

    public static readonly (string Name, Recipe Recipe)[] All =
        [.. from s in Speakers from v in VowelFormants from hard in new[] { false, true } select (Name(s, v.Vowel, hard), Make(s, v, hard))];

    private static string Name(Speaker s, char vowel, bool hard) => $"{s.Name}{char.ToUpperInvariant(vowel)}{(hard ? "k" : "")}";

    private const double TopHz = 4000;

    private static Recipe Make(Speaker s, (char Vowel, double F1, double F2) v, bool hard)
    {
        var at = hard ? 0.012 : 0;
        var length = s.Length - at;
        var envelope = new Adsr(0.012, 0.05, 0.6, 0.035);
        var (from, to) = (s.Hz * s.From, s.Hz * s.To); // most lean down a little, as speech does
        var layers = new List<Layer>();
        for (var h = 1; h * s.Hz < TopHz; h++)
        {
            var gain = Harmonic(h * s.Hz, v.F1 * s.Formants, v.F2 * s.Formants) + (0.12 / h);
            layers.Add(Tone(Sine, at, length, from * h, to * h, envelope, gain));
        }
        if (hard) layers.Add(Hiss(0, 0.018, BandPass, 3200 * s.Formants, 2200 * s.Formants, 1.5, Pluck(0.001, 0.017), 0.5));
        return new Recipe(s.Length, layers, PeakDb: -4);
    }

    // How much of a harmonic at hz the vowel's resonances pass: two bells about 110 Hz wide, the second softer.
    private static double Harmonic(double hz, double f1, double f2) =>
        (1 / (1 + Math.Pow((hz - f1) / 110, 2))) + (0.6 / (1 + Math.Pow((hz - f2) / 140, 2)));
}
