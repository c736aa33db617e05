/*
 * Plays the whole story from the title screen in four languages and measures how long each caption
 * stays up after its last letter. The test starts the game with one language's content, presses
 * play and steps the host frame by frame until the menu is gone. At each step it notes when a
 * caption first shows its full quote and when its frame disappears. The two times are then
 * compared with caption.ReadSeconds, and the total length is held near 57 seconds.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

/// <summary>The story played through in each language: every finished caption stays up long enough to be read.</summary>
public sealed class CaptionPacingTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    public void Every_finished_caption_stays_readable_for_a_second_and_a_half_and_the_story_still_takes_57_seconds(string language)
    {
        var host = new HeadlessHost(new World(audio: new RecordingAudio()));
        GameBoot.Start(host.World, RealContent.In(language), "MAINMENU");
        host.RunFrames(2);
        var menu = host.World.FindObjectOfType<MainPanel>()!;
        Press.On(host, menu.mainPanel!.Find("play/playButton")!);
        // Only the first eleven entries are story frames with a caption; the entry at index 11 is
        // the page behind them. Single throws if a frame has no caption or more than one.
        var frames = menu.convo[..11];
        var captions = frames.Select(f => f.SelfAndDescendants().Select(o => o.GetComponent<caption>()).Single(c => c is not null)!).ToArray();
        // Null means "not seen yet", so each time is written once and keeps its first value.
        var finished = new double?[frames.Length];
        var gone = new double?[frames.Length];
        var start = host.World.Clock.Time;

        // The 60 second limit ends the loop even if the story never leaves the menu.
        while (host.World.Find("mainMenu") is not null && host.World.Clock.Time - start < 60)
        {
            host.Step();
            var now = host.World.Clock.Time - start;
            for (var i = 0; i < frames.Length; i++)
            {
                var label = captions[i].Owner.Require<TextLabel>();
                // A hidden label already holds its full text before typing starts, so the frame
                // must be showing; the length check keeps an empty quote from matching an empty
                // label.
                if (finished[i] is null && frames[i].ActiveInHierarchy && captions[i].Quote.Length > 0 && label.Text == captions[i].Quote) finished[i] = now;
                if (finished[i] is not null && gone[i] is null && !frames[i].ActiveInHierarchy) gone[i] = now;
            }
        }

        // A caption that never finished or never left counts as too short as well. The 0.02 allows
        // for times being sampled once per step: with 1.5 seconds to read, 1.49 passes and 1.47 is
        // reported.
        var short_ = Enumerable.Range(0, frames.Length)
            .Where(i => finished[i] is null || gone[i] is null || gone[i] - finished[i] < caption.ReadSeconds - 0.02)
            .Select(i => $"story.{i + 1} \"{captions[i].Quote}\": finished at {finished[i]:F2} s, gone at {gone[i]:F2} s").ToList();
        Assert.True(short_.Count == 0, string.Join('\n', short_));
        Assert.InRange(host.World.Clock.Time - start, 56.9, 57.2);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
