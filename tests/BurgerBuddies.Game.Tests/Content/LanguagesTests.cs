/*
 * Loads the real content once per language and compares its text keys with those of the shared
 * library, so a table that lacks or adds a key fails. A second check scans the YAML outside the
 * strings folders for literal words after "text:", using the generated regex. Together they keep
 * on-screen words in the tables, where they can be translated.
 */
using System.Text.RegularExpressions;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed partial class LanguagesTests
{
    public static TheoryData<string> Languages => new() { "en", "de", "fr", "es" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_builds_in_each_language_with_every_text(string language)
    {
        // The load fails on a key missing from any table, and trial-builds every template with this table's texts.
        var library = ContentLibrary.Load(RealContent.Dir, GameBehaviours.Create(), GameSounds.ClipNames, language);

        Assert.Equal(language, library.Strings.Language);
        Assert.Equal(RealContent.Content.Strings.Keys.Order(), library.Strings.Keys.Order());
    }

    [Fact]
    public void Labels_take_their_words_from_the_strings_tables()
    {
        var written = new List<string>();
        foreach (var file in Directory.GetFiles(RealContent.Dir, "*.yaml", SearchOption.AllDirectories))
        {
            // Files in a strings folder are the tables themselves, so words are expected there.
            if (file.Contains($"{Path.DirectorySeparatorChar}strings{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            // Matches without a letter are let through: "12" passes, "Play" is listed with its
            // file and 1-based line.
            for (var i = 0; i < lines.Length; i++)
                foreach (Match m in LabelText().Matches(lines[i]))
                    if (m.Groups[1].Value.Any(char.IsLetter))
                        written.Add($"{Path.GetRelativePath(RealContent.RepoRoot, file)}:{i + 1}: {m.Groups[1].Value}");
        }
        Assert.True(written.Count == 0, "texts written in templates instead of content/strings (use !key NAME):\n" + string.Join('\n', written));
    }

    // A text component's own text: value, unless it is a mapping or a !key reference.
    [GeneratedRegex("""(?<![\w.])text:\s*(?![{!\s])("[^"]*"|[^,}]*)""")]
    private static partial Regex LabelText();
}
