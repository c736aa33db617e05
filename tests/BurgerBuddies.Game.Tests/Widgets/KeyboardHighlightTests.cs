/*
 * Tests where the keyboard highlight starts and how it moves on the real screens. One test steps
 * by key through the candidates, around the end and back again; the other turns on switch play, in
 * which the highlight moves by itself and any key presses what it is on. Both run a started screen
 * for a while before they look at the highlight.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Widgets;

/// <summary>Where the highlight goes on the real screens, and switch play's own stepping.</summary>
public sealed class KeyboardHighlightTests
{
    private static void Tap(HeadlessHost host, Key key)
    {
        // Press and release are queued together, and two frames then run so that both can be
        // handled before a test reads the highlight.
        host.Input.KeyDown(key).KeyUp(key);
        host.RunFrames(2);
    }

    /// <summary>The first key shows the highlight on the guide's next thing (else the first in reading order); Tab goes
    /// on in reading order.</summary>
    [Theory]
    [InlineData("MAINMENU", 2.5, "playButton")]
    [InlineData("SELECTION", 3, "ingredientButton")]
    [InlineData("LEVEL0", 1.5, "knife")]
    [InlineData("LEVEL1", 1.5, "hand")]
    [InlineData("LEVEL2", 1.5, "meat")]
    [InlineData("LEVEL3", 1.5, "salt")]
    [InlineData("LEVEL4", 1.5, "OnButton")]
    [InlineData("LEVEL5", 1.5, "salad")]
    public void The_first_key_shows_the_guides_next_thing_and_tab_visits_every_candidate_once(string screen, double after, string first)
    {
        var host = RealContent.Start(screen);
        host.RunSeconds((float)after);
        Tap(host, Key.Tab);
        var keys = host.World.Keyboard;
        Assert.True(keys.Active);
        Assert.Equal(first, keys.Highlighted?.Name);
        // Paths are collected rather than names, since two candidates on a screen could share a
        // name.
        var seen = new List<string?> { keys.Highlighted?.Path };
        for (var i = 1; i < keys.Candidates.Count; i++)
        {
            Tap(host, Key.Tab);
            seen.Add(keys.Highlighted?.Path);
        }
        Assert.Equal(keys.Candidates.Count, seen.Distinct().Count());
        // One Tab past the last candidate must wrap to the first one seen, and Left from there
        // must wrap back to the last.
        Tap(host, Key.Tab);
        Assert.Equal(seen[0], keys.Highlighted?.Path);
        Tap(host, Key.Left);
        Assert.Equal(seen[^1], keys.Highlighted?.Path);
    }

    [Fact]
    public void Switch_play_steps_the_highlight_at_the_stored_pace_and_any_key_presses()
    {
        var host = RealContent.Start("MAINMENU");
        host.World.Services.Preferences.SetInt("switchMode", 1);
        // The pace is stored in tenths of a second: 10 is read back as 1 second below.
        host.World.Services.Preferences.SetInt("switchPace", 10);
        host.RunSeconds(2.5f);
        var keys = host.World.Keyboard;
        Assert.True(keys.Active && keys.SwitchMode);
        Assert.Equal(1f, keys.SwitchPace);
        // Game time of each step over five seconds: one a second, to the frame.
        var steps = new List<double>();
        var last = keys.Highlighted;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            if (keys.Highlighted == last) continue;
            last = keys.Highlighted;
            steps.Add(host.World.Clock.Time);
        }
        // 300 frames make five seconds, and the first step can fall anywhere within the first
        // second, so four or five steps are right. The gaps between them may differ from one
        // second by a frame and a half.
        Assert.InRange(steps.Count, 4, 5);
        Assert.All(steps.Zip(steps.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 1 - 1.5 / 60, 1 + 1.5 / 60));
        while (keys.Highlighted?.Name != "playButton") host.RunSeconds(1f);
        // Key.Other is neither Tab nor an arrow, yet it has to press the highlighted button, which
        // opens the story panel.
        Tap(host, Key.Other);
        host.RunSeconds(0.5f);
        // The search through the roots is a fallback for when the full path finds nothing.
        Assert.True(host.World.Find("mainMenu/storyPanel")?.ActiveInHierarchy ?? host.World.Roots.Any(r => r.Find("storyPanel")?.ActiveInHierarchy == true));
    }
}
