/*
 * Checks how the game picks its font files: the bundled face when its file exists, otherwise what
 * a font matcher names, otherwise an empty list. Fake matchers replace fc-match, so the choices do
 * not depend on the fonts installed on the machine, and their answers are the "family|file" text
 * that FcMatch.Parse reads. Whether a file exists is passed in as a predicate, which lets the
 * chooser tests use made-up paths.
 */
using BurgerBuddies.Desktop.Fonts;

namespace BurgerBuddies.Desktop.Tests.Fonts;

public class FontChooserTests
{
    private const string DejaVu = "DejaVu Sans|/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Like fc-match: every pattern gets an answer, DejaVu for families it does not have.</summary>
    private sealed class FakeFcMatch(Dictionary<string, string> answers, bool present = true) : IFontMatcher
    {
        /// <summary>
        /// Null means no fontconfig at all, which differs from an unknown family: that still gets
        /// the DejaVu answer, so the chooser has to compare the family it gets back.
        /// </summary>
        public FontMatch? Match(string pattern) =>
            !present ? null : FcMatch.Parse(answers.TryGetValue(pattern, out var a) ? a : DejaVu);
    }

    /// <summary>
    /// In the first row Quicksand answers for itself and is kept, while other rounded families come
    /// back as DejaVu and are passed over; DejaVu then closes the chain once. Family names match
    /// regardless of case, and one name in a comma-separated list is enough.
    /// </summary>
    [Theory]
    [InlineData("Quicksand:bold=Quicksand|/f/Quicksand-Bold.ttf", "/f/Quicksand-Bold.ttf,/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("Comic Neue:bold=Comic Neue,Comic Neue Bold|/f/ComicNeue-Bold.otf", "/f/ComicNeue-Bold.otf,/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")] // no rounded face: DejaVu, once
    [InlineData("Quicksand:bold=quicksand|/f/q.TTF", "/f/q.TTF,/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("Andika:bold=Andika|/f/andika.pfb;DejaVu Sans:bold=Nimbus Sans|/f/n.pfb;sans-serif:bold=Nimbus Sans|/f/n.pfb", "")] // Type1 only: raylib's font
    public void Picks_rounded_faces_first_and_only_when_the_family_matches(string answers, string expected)
    {
        // Entries are parted by ';' and the pattern from its answer by the first '='.
        var table = answers.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => a.Split('=', 2)).ToDictionary(a => a[0], a => a[1]);
        var chosen = FontChooser.Choose(new FakeFcMatch(table), _ => true);
        Assert.Equal(expected, string.Join(',', chosen.Select(c => c.File)));
    }

    [Fact]
    public void Without_fontconfig_or_font_files_the_chain_is_empty_and_raylibs_font_is_used()
    {
        Assert.Empty(FontChooser.Choose(new FakeFcMatch([], present: false), _ => true));
        // Here the matcher does answer, but the predicate says that no file exists.
        Assert.Empty(FontChooser.Choose(new FakeFcMatch([]), _ => false));
    }

    [Theory]
    [InlineData(true, "/content/fonts/Quicksand-Bold.ttf")] // shipped: the system is not asked
    [InlineData(false, "/f/Comfortaa-Bold.ttf,/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    public void The_bundled_font_comes_first_and_the_system_only_stands_in_for_a_missing_one(bool shipped, string expected)
    {
        var bundled = new FontMatch("Quicksand", "/content/fonts/Quicksand-Bold.ttf");
        var asked = 0;
        var matcher = new CountingMatcher(new FakeFcMatch(new() { ["Comfortaa:bold"] = "Comfortaa|/f/Comfortaa-Bold.ttf" }), () => asked++);
        // Only the bundled file can be missing, so the system faces stay available when it is.
        var chosen = FontChooser.Choose(bundled, matcher, f => shipped || f != bundled.File);
        Assert.Equal(expected, string.Join(',', chosen.Select(c => c.File)));
        // Compares two truths: shipped means no questions asked, missing means at least one.
        Assert.Equal(shipped, asked == 0);
    }

    [Fact]
    public void The_bundled_font_is_in_the_content_the_build_copies()
    {
        var font = BundledFont.In(Path.Combine(AppContext.BaseDirectory, "content"));
        Assert.True(File.Exists(font.File), font.File);
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(font.File)!, "Quicksand-OFL.txt")), "the font's licence ships beside it");
    }

    /// <summary>
    /// Reports each question before passing it on, so a test can tell whether the system was
    /// consulted.
    /// </summary>
    private sealed class CountingMatcher(IFontMatcher inner, Action asked) : IFontMatcher
    {
        public FontMatch? Match(string pattern)
        {
            asked();
            return inner.Match(pattern);
        }
    }

    /// <summary>
    /// The family list is kept whole and the trailing newline is dropped. If either half is empty
    /// the whole match is null, so both expected values are null.
    /// </summary>
    [Theory]
    [InlineData("Quicksand|/a/b.ttf", "Quicksand", "/a/b.ttf")]
    [InlineData("Comic Neue,Comic Neue Bold|/a/c.ttf\n", "Comic Neue,Comic Neue Bold", "/a/c.ttf")]
    [InlineData("|/a/b.ttf", null, null)]
    [InlineData("Quicksand|", null, null)]
    [InlineData("", null, null)]
    public void Parses_fc_match_output(string output, string? family, string? file)
    {
        var match = FcMatch.Parse(output);
        Assert.Equal(family, match?.Family);
        Assert.Equal(file, match?.File);
    }
}
