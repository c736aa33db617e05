/*
 * Renders the tune or the fanfare of each stage and checks that it is long enough to hear, short
 * enough for its place, and different from those of the other stages.
 */
using BurgerBuddies.Desktop.Audio.Synthesis;

namespace BurgerBuddies.Desktop.Tests.Audio;

public class StageTunesTests
{
    private static readonly string[] Stages = ["cutting", "salad", "mince", "mixing", "stove", "burger"];

    [Theory]
    [InlineData("Tune", 2.0)]
    [InlineData("Fanfare", 3.0)]
    public void Every_stage_has_its_own_tune_and_fanfare_short_enough_to_end_before_what_follows(string kind, double longest)
    {
        // Clip names are put together from stage and kind, as in "cuttingTune".
        var clips = Stages.Select(s => SoundBank.Render(s + kind)).ToArray();
        // The fanfare rings while the confetti falls and ends before the completion card's sound 3 s later.
        Assert.All(clips, c => Assert.InRange(c.Length / (double)SoundBank.SampleRate, 0.5, longest));
        // Starting b after a compares each pair once, 15 pairs for six stages, and never a clip
        // with itself.
        for (var a = 0; a < clips.Length; a++)
            for (var b = a + 1; b < clips.Length; b++)
                Assert.False(clips[a].AsSpan().SequenceEqual(clips[b]), $"{Stages[a]} and {Stages[b]} sound the same");
    }
}
