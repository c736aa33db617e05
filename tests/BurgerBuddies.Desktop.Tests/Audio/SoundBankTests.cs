/*
 * Renders the synthesized clips to 16-bit samples and measures them, so that no one has to listen
 * for faults. One theory runs over each name in the bank and checks length, loudness, clean ends
 * and repeatability; the other tests cover the looping music, its level against an effect, and
 * unknown names.
 */
using BurgerBuddies.Desktop.Audio.Synthesis;

namespace BurgerBuddies.Desktop.Tests.Audio;

public class SoundBankTests
{
    private const int NearZero = 64; // about -54 dBFS: below anything a speaker would click on

    /// <summary>
    /// The cases come from the bank itself, so a newly added recipe is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<string> AllNames => new(SoundBank.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_renders_audible_unclipped_clean_and_the_same_each_time(string name)
    {
        short[] pcm = SoundBank.Render(name);

        double seconds = (double)pcm.Length / SoundBank.SampleRate;
        (double min, double max) = SoundBank.Loops(name) ? (8.0, 30.0) : (0.08, 2.0);
        Assert.InRange(seconds, min, max);

        // Samples are widened to int first because Math.Abs on short.MinValue throws an overflow.
        // The peak must then lie between 3276 and 29490.
        int peak = pcm.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, short.MaxValue / 10, (int)(short.MaxValue * 0.9)); // heard, yet headroom left

        Assert.InRange(Math.Abs((int)pcm[0]), 0, NearZero);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, NearZero);
        // The mean must stay within about 164 of zero, or the wave would sit off centre.
        Assert.InRange(pcm.Average(s => (double)s), -0.005 * short.MaxValue, 0.005 * short.MaxValue);

        // A second render must match sample for sample, which rules out unseeded randomness in a
        // recipe.
        Assert.Equal(pcm, SoundBank.Render(name));
    }

    [Fact]
    public void Only_the_music_loops_and_its_join_is_silent_on_both_sides()
    {
        Assert.Contains(SoundBank.Music, SoundBank.Names);
        Assert.All(SoundBank.Names, name => Assert.Equal(name == SoundBank.Music, SoundBank.Loops(name)));

        short[] music = SoundBank.Render(SoundBank.Music);
        // A hundredth of a second of samples. The tail is checked over this whole stretch with a
        // limit of 256, the start over just four samples with the stricter 64.
        int edge = SoundBank.SampleRate / 100;
        Assert.All(music[..4], s => Assert.InRange(Math.Abs((int)s), 0, NearZero));
        Assert.All(music[^edge..], s => Assert.InRange(Math.Abs((int)s), 0, NearZero * 4));
    }

    [Fact]
    public void Music_sits_quieter_than_the_effects()
    {
        int musicPeak = SoundBank.Render(SoundBank.Music).Max(s => Math.Abs((int)s));
        int clickPeak = SoundBank.Render("itemclick").Max(s => Math.Abs((int)s));
        // With a click peak of 15000, for example, the music would have to stay below 10000.
        Assert.True(musicPeak < clickPeak / 1.5, $"music peak {musicPeak} vs effect peak {clickPeak}");
    }

    [Fact]
    public void Unknown_name_is_rejected_by_name()
    {
        Assert.False(SoundBank.Contains("kazoo"));
        var error = Assert.Throws<ArgumentException>(() => SoundBank.Render("kazoo"));
        Assert.Contains("kazoo", error.Message, StringComparison.Ordinal);
    }
}
