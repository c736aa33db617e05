/*
 * Compares three things under content/voice: the list of narrated keys, the per-language record of
 * how each clip was made, and the clip files themselves. Lines and Record parse the YAML, and the
 * theories then check each language's record against the text table, the file hashes, the levels
 * and the story timing. The remaining tests work from the game side: one builds the screens to
 * find the labels that are read aloud, the other plays a stage and inspects the recorded audio.
 */
using System.Globalization;
using System.Security.Cryptography;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Voices;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>The narrator's clips in content/voice against the texts they say: made from today's words, whole,
/// levelled, and short enough for the story frame they are said in. (Rendering them needs espeak-ng; checking does not.)</summary>
public sealed class NarratorClipsTests
{
    private static readonly string VoiceDir = Path.Combine(RealContent.Dir, "voice");

    public static TheoryData<string> Languages => new() { "en", "de", "fr", "es" };

    /// <summary>
    /// Expects a root sequence of plain scalars; another shape fails on the cast, before a test can
    /// report anything about the clips.
    /// </summary>
    private static List<string> Lines()
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(VoiceDir, "lines.yaml"))) yaml.Load(reader);
        return [.. ((YamlSequenceNode)yaml.Documents[0].RootNode).Children.Select(n => ((YamlScalarNode)n).Value!)];
    }

    /// <summary>
    /// Maps each text key to its recorded fields, all kept as strings, so callers parse the numbers
    /// themselves.
    /// </summary>
    private static Dictionary<string, Dictionary<string, string>> Record(string language)
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(VoiceDir, language + ".yaml"))) yaml.Load(reader);
        return ((YamlMappingNode)yaml.Documents[0].RootNode).Children.ToDictionary(
            e => ((YamlScalarNode)e.Key).Value!,
            e => ((YamlMappingNode)e.Value).Children.ToDictionary(f => ((YamlScalarNode)f.Key).Value!, f => ((YamlScalarNode)f.Value).Value!));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_narrated_text_has_a_clip_made_from_its_words_of_today(string language)
    {
        var texts = RealContent.In(language).Strings;
        var record = Record(language);
        var stale = new List<string>();
        foreach (var key in Lines())
        {
            var clip = Path.Combine(VoiceDir, language, key + ".ogg");
            // The checks form one chain, so a key gets at most one complaint, and the later ones
            // can rely on the record entry and the file being there.
            if (!record.TryGetValue(key, out var made)) stale.Add($"{key}: never rendered");
            else if (made["said"] != texts[key]) stale.Add($"{key}: the clip says \"{made["said"]}\", the table now \"{texts[key]}\"");
            else if (!File.Exists(clip)) stale.Add($"{key}: {Path.GetFileName(clip)} is missing");
            else if (Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(clip))) != made["sha256"]) stale.Add($"{key}: the clip is not the one rendered");
        }
        Assert.True(stale.Count == 0, $"content/voice/{language}: run `dotnet run scripts/render-voices.cs`\n" + string.Join('\n', stale));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Clips_are_levelled_and_each_story_line_ends_inside_its_frame(string language)
    {
        var record = Record(language);
        foreach (var (key, made) in record)
        {
            // The record writes decimals with a point, so parsing must not follow the machine's
            // culture.
            var seconds = double.Parse(made["seconds"], CultureInfo.InvariantCulture);
            Assert.InRange(double.Parse(made["peakDb"], CultureInfo.InvariantCulture), -4.5, -1.5);
            Assert.InRange(seconds, 0.3, 4.0);
            if (key.StartsWith("story.", StringComparison.Ordinal))
            {
                // Story keys count from 1 and the waits from 0: "story.1" is held against
                // StoryWaits[0]. A frame of 3 s would allow a clip of at most 2.8 s.
                var frame = MainPanel.StoryWaits[int.Parse(key["story.".Length..], CultureInfo.InvariantCulture) - 1];
                Assert.True(seconds <= frame - 0.2, $"{language} {key}: {seconds} s in a frame of {frame} s");
            }
        }
    }

    [Fact]
    public void Every_text_the_game_reads_aloud_is_a_narrated_line()
    {
        var lines = Lines().ToHashSet(StringComparer.Ordinal);
        var said = new List<string>();
        // Templates under parts/ are left out, except the story, which has captions of its own to
        // check.
        foreach (var name in RealContent.Content.ScreenNames.Where(n => !n.StartsWith("parts/", StringComparison.Ordinal) || n == "parts/story"))
        {
            var root = RealContent.Content.Screen(name).Build();
            foreach (var o in root.SelfAndDescendants())
            {
                if (o.GetComponent<TextLabel>()?.Key is not { } key) continue;
                // A label counts as read aloud if it carries a caption or ReadAloud component; the
                // label of grownUpArea has to be named by hand.
                var read = o.GetComponent<caption>() is not null || o.GetComponent<ReadAloud>() is not null
                    || (name == "grownUpArea" && o.Name == "label");
                if (read) said.Add($"{name}: {key}");
            }
        }
        // Assert.All passes on an empty list, so without this a search that found nothing would
        // look like success.
        Assert.NotEmpty(said);
        // Entries read "screen: key" to make a failure traceable; the part after the first ": " is
        // the key to look up.
        Assert.All(said, s => Assert.Contains(s[(s.IndexOf(": ", StringComparison.Ordinal) + 2)..], lines));
    }

    [Fact]
    public void A_stage_s_well_done_is_said_once_when_its_card_opens_at_the_effects_volume()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host);
        // Set before the stage is played, so that the volume heard at the end can be traced to
        // this setting.
        SoundManager.Required.Effects.Volume = 0.4f;
        var audio = (RecordingAudio)host.World.Audio;
        Assert.True(RealWalkthroughs.Play(host, "level0").LeftScreen);

        var said = audio.Heard.Where(h => h.Clip == "say.en.stage.welldone").ToList();
        Assert.Single(said);
        Assert.Equal(0.4f, said[0].Volume, 0.001f);
    }
}
