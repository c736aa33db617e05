/*
 * Checks the caption component, which types its label's text letter by letter and plays voice
 * syllables along the way. Most tests use Make, which puts one caption in a fixture world, then
 * advance the clock and read the label, the running sequences or the recorded sounds. One test
 * plays the real story instead and samples every caption at its first visible frame. Typing begins
 * when the caption's object is first active, so tests that need a setting in place beforehand
 * create it inactive.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class CaptionTests
{
    private static (GameFixture F, TextLabel Label, caption C) Make(string text, bool active = true)
    {
        var f = new GameFixture();
        var o = new SceneObject("caption");
        var label = o.AddComponent(new TextLabel { Text = text });
        var c = o.AddComponent(new caption());
        // The active state is set before the object joins the world, so an inactive caption gets
        // no chance to start typing.
        o.SetActive(active);
        f.World.AddRoot(o);
        return (f, label, c);
    }

    [Fact]
    public void Three_letters_type_one_every_tenth_of_a_second_and_the_sequence_ends_at_three_tenths()
    {
        // The letters come at 0, 0.1 and 0.2 seconds, and the sequence lives one more tenth after
        // the last letter. That is why one sequence still runs while "abc" is already complete.
        var (f, label, c) = Make("abc");
        f.Frames(1);
        Assert.Equal("a", label.Text);
        Assert.Equal("abc", c.Quote);
        f.Seconds(0.1f);
        Assert.Equal("ab", label.Text);
        f.Seconds(0.1f);
        Assert.Equal("abc", label.Text);
        Assert.Equal(1, f.World.Sequences.Count);
        f.Seconds(0.1f);
        Assert.Equal(0, f.World.Sequences.Count);
        Assert.Equal("abc", label.Text);
    }

    [Fact]
    public void A_caption_starts_typing_only_when_its_frame_first_shows()
    {
        var (f, label, _) = Make("Hello", active: false);
        f.Seconds(1);
        // Until it shows, the label keeps the whole text, so a caption must cut it down in the
        // very frame it appears.
        Assert.Equal("Hello", label.Text);
        label.Owner.SetActive(true);
        f.Frames(1);
        Assert.Equal("H", label.Text);
    }

    [Fact]
    public void An_empty_caption_ends_at_once()
    {
        var (f, label, _) = Make("");
        f.Frames(1);
        Assert.Equal("", label.Text);
        Assert.Equal(0, f.World.Sequences.Count);
    }

    [Fact]
    public void Every_caption_of_the_story_is_first_drawn_with_its_first_letter_only()
    {
        var host = RealContent.Start("MAINMENU");
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/play/playButton");
        var captions = host.World.Find("mainMenu/storyPanel")!.SelfAndDescendants().Where(o => o.GetComponent<caption>() is not null).ToArray();
        // Without a minimum, a lookup that found no captions would let the later checks pass on an
        // empty set.
        Assert.True(captions.Length >= 5);
        var first = new Dictionary<SceneObject, string>();
        // What a frame leaves is what is drawn.
        host.BeforeFrame += () =>
        {
            // The handler runs before each frame and so reads what the previous one left;
            // ContainsKey keeps the first reading only.
            foreach (var c in captions)
                if (c.ActiveInHierarchy && !first.ContainsKey(c)) first[c] = c.Require<TextLabel>().Text;
        };
        host.RunSeconds(60);
        // Every caption must have shown during the 60 seconds, otherwise its first text was never
        // checked.
        Assert.Equal(captions.Length, first.Count);
        Assert.All(first, kv => Assert.True(kv.Value.Length <= 1, $"{kv.Key.Path} first drawn as '{kv.Value}'"));
    }

    /// <summary>
    /// There is one syllable per group of vowels, with y counted: "Chop it, Kitty!" gives o, i, i,
    /// y, and "Is it ready?" gives i, i, ea, y, so both have four.
    /// </summary>
    [Theory]
    [InlineData(Speaker.kitty, "Is it ready?", new[] { "kittyI", "kittyI", "kittyE", "kittyIk" })]
    [InlineData(Speaker.chef, "Chop it, Kitty!", new[] { "chefO", "chefI", "chefIk", "chefIk" })]
    public void The_speaker_babbles_a_syllable_at_each_vowel_in_their_own_voice(Speaker speaker, string line, string[] syllables)
    {
        var (f, _, c) = Make(line);
        // No frame has run since Make, so the speaker is set before the first letter is typed.
        c.speaker = speaker;
        f.Seconds(3);

        Assert.Equal(syllables, f.Audio.Heard.Select(h => h.Clip).Where(n => n.StartsWith(speaker.ToString(), StringComparison.Ordinal)));
    }

    [Fact]
    public void A_question_rises_to_its_end_and_the_babble_keeps_to_the_effects_volume()
    {
        // No speaker is chosen here, so the "kitty" filter below relies on that being the
        // caption's default.
        var (f, _, _) = Make("Do you like it?", active: false);
        f.Sound.Effects.Volume = 0.5f;
        f.World.Roots[^1].SetActive(true);
        f.Seconds(3);
        var heard = f.Audio.Heard.Where(h => h.Clip.StartsWith("kitty", StringComparison.Ordinal)).ToList();

        // The last syllable must be more than a fifth higher than the first.
        Assert.True(heard[^1].Pitch > heard[0].Pitch * 1.2f, string.Join(", ", heard.Select(h => h.Pitch)));
        Assert.All(heard, h => Assert.Equal(0.5f * caption.BabbleUnderNarrator, h.Volume, 0.01f));

        var (quiet, _, _) = Make("Hello", active: false);
        quiet.Sound.Effects.Volume = 0;
        quiet.World.Roots[^1].SetActive(true);
        quiet.Seconds(1);
        // At volume 0 the syllables are still played, only with a volume of 0, so silence here
        // does not mean skipped calls.
        Assert.NotEmpty(quiet.Audio.Heard);
        Assert.All(quiet.Audio.Heard, h => Assert.Equal(0f, h.Volume));
    }
}
