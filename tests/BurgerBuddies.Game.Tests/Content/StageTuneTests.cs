/*
 * Plays each stage screen through its walkthrough and checks the sounds it records on the way: the
 * tune comes first over the music, the fanfare sounds once at the last step, and the level-up
 * sound follows.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class StageTuneTests
{
    [Theory]
    [InlineData("level0", "cutting")]
    [InlineData("level1", "salad")]
    [InlineData("level2", "mince")]
    [InlineData("level3", "mixing")]
    [InlineData("level4", "stove")]
    [InlineData("level5", "burger")]
    public void A_stage_opens_with_its_tune_and_its_last_step_rings_its_fanfare_once_before_the_card(string screen, string stage)
    {
        var host = RealContent.Start(screen.ToUpperInvariant());
        var played = ((RecordingAudio)host.World.Audio).Played;
        host.RunFrames(1); // the screen's behaviours start on the frame after it was built
        Assert.Equal(stage + "Tune", played.First(n => n != "music")); // the first sound over the music
        var meter = host.World.FindObjectOfType<ProgressMeter>()!;
        var fanfareAt = -1;
        // This notes the meter's count on the first frame that finds the fanfare already played.
        // It starts at -1, so a fanfare that is missing fails the check for 0 just as an early one
        // does.
        host.BeforeFrame += () => { if (fanfareAt < 0 && played.Contains(stage + "Fanfare")) fanfareAt = meter.count; };
        RealWalkthroughs.Play(host, screen);
        Assert.Equal(0, fanfareAt); // not before the last step
        Assert.Single(played, stage + "Fanfare");
        var order = played.ToList();
        Assert.True(order.IndexOf(stage + "Fanfare") < order.IndexOf("levelup"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
