using BurgerBuddies.Desktop.Audio.Synthesis;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Desktop.Tests.Audio;

/// <summary>The characters' babble as rendered: each speaker in a register of their own, each vowel its own colour.</summary>
public class BabbleTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("I")]
    [InlineData("Uk")]
    public void Kitty_speaks_well_above_chef_bear(string syllable)
    {
        var kitty = Fundamental(SoundBank.Render("kitty" + syllable));
        var chef = Fundamental(SoundBank.Render("chef" + syllable));

        Assert.InRange(kitty, 350, 520);
        Assert.InRange(chef, 130, 210);
    }

    /// <summary>The kitchen's two new friends: Hoppy between Chef Bear and Kitty, Pip above Kitty.</summary>
    [Theory]
    [InlineData("bunny", "A", 240, 340)]
    [InlineData("bunny", "Ok", 240, 340)]
    [InlineData("penguin", "E", 560, 720)]
    [InlineData("penguin", "Uk", 560, 720)]
    public void Hoppy_and_pip_each_speak_in_a_register_of_their_own(string speaker, string syllable, double low, double high) =>
        Assert.InRange(Fundamental(SoundBank.Render(speaker + syllable)), low, high);

    [Fact]
    public void Each_vowel_of_a_speaker_has_a_colour_of_its_own()
    {
        foreach (var speaker in Enum.GetNames<Speaker>())
        {
            var vowels = Babble.Vowels.Select(v => (v, pcm: SoundBank.Render(Babble.Name(speaker, v, hard: false)))).ToList();
            for (var a = 0; a < vowels.Count; a++)
                for (var b = a + 1; b < vowels.Count; b++)
                {
                    var d = Distance(vowels[a].pcm, vowels[b].pcm);
                    Assert.True(d > 0.05, $"{speaker}: '{vowels[a].v}' and '{vowels[b].v}' sound alike ({d:F3})");
                }
        }
    }

    /// <summary>The strongest period of the clip's middle, by autocorrelation, in Hz.</summary>
    private static double Fundamental(short[] pcm)
    {
        var mid = pcm.Length / 2;
        var window = pcm[(mid - 1200)..(mid + 1200)].Select(s => (double)s).ToArray();
        var (best, bestLag) = (double.MinValue, 0);
        for (var lag = SoundBank.SampleRate / 800; lag <= SoundBank.SampleRate / 100; lag++)
        {
            double sum = 0;
            for (var i = 0; i + lag < window.Length; i++) sum += window[i] * window[i + lag];
            sum /= window.Length - lag;
            if (sum > best) (best, bestLag) = (sum, lag);
        }
        return SoundBank.SampleRate / (double)bestLag;
    }

    /// <summary>1 minus the normalized correlation of the two clips' magnitude spectra over their common start.</summary>
    private static double Distance(short[] a, short[] b)
    {
        var sa = Spectrum(a);
        var sb = Spectrum(b);
        double dot = 0, na = 0, nb = 0;
        for (var i = 0; i < sa.Length; i++) { dot += sa[i] * sb[i]; na += sa[i] * sa[i]; nb += sb[i] * sb[i]; }
        return 1 - dot / Math.Sqrt(na * nb);
    }

    // The spectrum's envelope: 20 Hz bins up to 4 kHz, by direct sums (the clips are a few thousand samples).
    private static double[] Spectrum(short[] pcm)
    {
        var n = Math.Min(pcm.Length, 4096);
        var bins = new double[200];
        for (var k = 1; k <= bins.Length; k++)
        {
            double re = 0, im = 0, w = 2 * Math.PI * k * 20 / SoundBank.SampleRate;
            for (var i = 0; i < n; i++) { re += pcm[i] * Math.Cos(w * i); im += pcm[i] * Math.Sin(w * i); }
            bins[k - 1] = Math.Sqrt(re * re + im * im);
        }
        return bins;
    }
}
