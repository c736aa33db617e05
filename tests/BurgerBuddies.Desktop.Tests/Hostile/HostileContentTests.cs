/*
 * Proves that the started game turns a broken content file into one readable error. Each theory
 * row names a file relative to the content folder, a trap (a marker from FileTraps or the
 * replacement text itself) and text the output must contain. Check resets the shared game copy,
 * lays the trap, runs the game headless for one frame and judges the exit code and output. The
 * font test takes another path: it calls FontAtlasData.Make in the test process and expects null.
 * The copy is shared by the class, so a case has to reset it before laying its own trap.
 */
using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Desktop.Tests.Support;
using static BurgerBuddies.Desktop.Tests.Support.FileTraps;
using BurgerBuddies.Game.Start;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The real game started on a copy of its content with one file made hostile: each case ends with exit 1 and
/// one line naming the file and what is wrong, never a hang, a trace or "unexpected error".</summary>
[Collection(HostileRuns.Collection)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileContentTests(GameCopy game) : IClassFixture<GameCopy>
{
    /// <summary>
    /// Shared ending for the Fifo and Zeros rows, which put the path and 1:1 before it, and for
    /// sprites the sprite's name too. It is compared word for word, so rewording the game's message
    /// breaks these rows in all four tables.
    /// </summary>
    private const string NotRegular = "cannot read the file: it is not a regular file (a FIFO, a device or a socket)";
    /// <summary>
    /// Ending for the Unreadable rows. The UnreadableFolder rows spell out their own text, since
    /// there the message names the folder and has no line or column.
    /// </summary>
    private const string Denied = "cannot read the file: it cannot be read (permission denied)";

    public static TheoryData<string, string, string> Templates => new()
    {
        { "screens/level0.yaml", Fifo, "content/screens/level0.yaml:1:1: " + NotRegular },
        { "screens/level0.yaml", Zeros, "content/screens/level0.yaml:1:1: " + NotRegular },
        { "screens/level0.yaml", Unreadable, "content/screens/level0.yaml:1:1: " + Denied },
        { "screens/parts/home_button.yaml", UnreadableFolder, "content/screens/parts: the folder cannot be read (permission denied)" },
        { "FORMAT.md", UnreadableFolder, "content: the folder cannot be read (permission denied)" },
        { "screens/level0.yaml", new string('#', 1_100_000), "content/screens/level0.yaml:1:1: cannot read the file: it is larger than 1 MiB (1.0 MiB)" },
        { "screens/level0.yaml", AliasBomb("root: {}\nbomb:"), "content/screens/level0.yaml:8:12: the alias *a4 takes the file past 100,000 nodes (aliases count as copies)" },
        { "screens/level0.yaml", "root:\n  x: " + new string('[', 5000), "content/screens/level0.yaml:2:132: lists and mappings are nested more than 128 deep" },
        { "screens/level0.yaml", "root:\n  children:\n    - name: a\n      repeat: 4096\n      tag: [" + string.Join(", ", Enumerable.Repeat("0", 1000)) + "]\n",
            "content/screens/level0.yaml:3:7: level0: the template reads more than 2,000,000 nodes here (each repeat copy counts)" },
        { "screens/level0.yaml", "root:\n  children:\n    - name: a\n      repeat: 4096\n      children:\n        - name: b\n          repeat: 4096\n",
            "content/screens/level0.yaml:6:11: level0/a: the template builds more than 65,536 objects here (includes and repeat copies count)" },
        { "screens/level0.yaml", "root:\n  children: [ { name: a, tag: [b, c",
            "content/screens/level0.yaml:3:1: YAML syntax error: While parsing a flow sequence, did not find expected ',' or ']'." },
        { "screens/parts/store_links.yaml", "root:\n  behaviours:\n    - type: StoreLinks\n      fields:\n        makerPage: \"file:///etc/passwd\"\n",
            "content/screens/parts/store_links.yaml:5:20: store_links: StoreLinks.makerPage: \"file:///etc/passwd\" is not an address the game opens" },
    };

    /// <summary>
    /// The two Swap rows keep the real German table and change one text, so the file still parses
    /// and the check on the text itself must answer. The Cyrillic 'С' looks like a Latin C, which
    /// is why the message gives its code point. The 200,000 letters stay well below 1 MiB, so the
    /// 1,000-character label limit is reached and not the file size limit.
    /// </summary>
    public static TheoryData<string, string, string> Strings => new()
    {
        { "strings/de.yaml", Fifo, "content/strings/de.yaml:1:1: " + NotRegular },
        { "strings/de.yaml", Zeros, "content/strings/de.yaml:1:1: " + NotRegular },
        { "strings/de.yaml", Unreadable, "content/strings/de.yaml:1:1: " + Denied },
        { "strings/en.yaml", UnreadableFolder, "content/strings: the folder cannot be read (permission denied)" },
        { "strings/de.yaml", AliasBomb("bomb:"), "content/strings/de.yaml:7:12: the alias *a4 takes the file past 100,000 nodes (aliases count as copies)" },
        { "strings/de.yaml", Swap("strings/de.yaml", "Gleich geht's los...", "Скоро начнём"),
            "content/strings/de.yaml:3:16: 'loading.ready': the text has 'С' (U+0421), which the game's font cannot draw (it has the Latin-1 letters and the ellipsis only)" },
        { "strings/de.yaml", Swap("strings/de.yaml", "Gleich geht's los...", new string('a', 200_000)),
            "content/strings/de.yaml:3:16: 'loading.ready': the text is 200,000 characters long; a label holds at most 1,000" },
    };

    /// <summary>
    /// The first four rows expect a path without "content/" and the last two with it. Check looks
    /// for the text anywhere in the output, so the shorter form matches with or without a folder in
    /// front. The last row leaves its brackets open, and 4:1 is the end of the input, just after
    /// the final line break.
    /// </summary>
    public static TheoryData<string, string, string> Walkthroughs => new()
    {
        { "walkthroughs/level0.yaml", Fifo, "walkthroughs/level0.yaml:1:1: " + NotRegular },
        { "walkthroughs/level0.yaml", Zeros, "walkthroughs/level0.yaml:1:1: " + NotRegular },
        { "walkthroughs/level0.yaml", Unreadable, "walkthroughs/level0.yaml:1:1: " + Denied },
        { "walkthroughs/level0.yaml", UnreadableFolder, "walkthroughs: the folder cannot be read (permission denied)" },
        { "walkthroughs/level0.yaml", AliasBomb("bomb:"), "content/walkthroughs/level0.yaml:7:12: the alias *a4 takes the file past 100,000 nodes (aliases count as copies)" },
        { "walkthroughs/level0.yaml", "screen: level0\nsteps:\n  - drag: { to: [a, b\n", "content/walkthroughs/level0.yaml:4:1: YAML syntax error: While parsing a flow sequence, did not find expected ',' or ']'." },
    };

    /// <summary>
    /// Failures to read the file carry 1:1 and the sprite's name; faults found in its markup carry
    /// the path alone. The padded and the nested SVG are both well formed, so the limit is what
    /// refuses them: 10,000 pairs of g tags take about 70,000 characters, far below 1 MiB but far
    /// above 64 levels. The size row leaves out the measured size, which a containment check
    /// allows.
    /// </summary>
    public static TheoryData<string, string, string> SpriteFiles => new()
    {
        { "sprites/btn_play.svg", Fifo, "content/sprites/btn_play.svg:1:1: btn_play: " + NotRegular },
        { "sprites/btn_play.svg", Zeros, "content/sprites/btn_play.svg:1:1: btn_play: " + NotRegular },
        { "sprites/btn_play.svg", Unreadable, "content/sprites/btn_play.svg:1:1: btn_play: " + Denied },
        { "sprites/btn_play.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">" + new string(' ', 1_100_000) + "</svg>",
            "content/sprites/btn_play.svg:1:1: btn_play: cannot read the file: it is larger than 1 MiB" },
        { "sprites/btn_play.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">" + string.Concat(Enumerable.Repeat("<g>", 10_000)) + string.Concat(Enumerable.Repeat("</g>", 10_000)) + "</svg>",
            "content/sprites/btn_play.svg: its elements are nested more than 64 deep" },
        { "sprites/btn_play.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect filter=\"url(http://127.0.0.1:9/f)\"/></svg>",
            "content/sprites/btn_play.svg: <rect filter>: it refers to \"http://127.0.0.1:9/f\"; url() may only name \"#id\"" },
    };

    /// <summary>
    /// Skippable because Check may call Skip, which works by throwing; a plain Theory would count
    /// that as a failure.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Templates))]
    public void A_hostile_template_stops_the_start_with_one_line(string file, string trap, string line) => Check(file, trap, line);

    /// <summary>
    /// No argument picks a language, so these rows also show that a plain start reads and checks
    /// the German table.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Strings))]
    public void A_hostile_strings_table_stops_the_start_with_one_line(string file, string trap, string line) => Check(file, trap, line);

    /// <summary>
    /// Check appends --autoplay to the usual arguments here; the other three theories run without
    /// it.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Walkthroughs))]
    public void A_hostile_walkthrough_stops_autoplay_with_one_line(string file, string trap, string line) => Check(file, trap, line, "--autoplay");

    /// <summary>
    /// The rows share one target, btn_play.svg, so they depend on Check restoring the content
    /// between cases.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(SpriteFiles))]
    public void A_hostile_sprite_file_stops_the_start_with_one_line(string file, string trap, string line) => Check(file, trap, line);

    /// <summary>The bundled font made hostile: skipped for the next candidate (a window would fall back to raylib's
    /// font), never read.</summary>
    [SkippableTheory]
    [InlineData(Fifo)]
    [InlineData(Zeros)]
    public void A_hostile_font_file_is_passed_over_unread(string trap)
    {
        // Skipping throws, so on another system nothing below touches the content.
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        // Clears whatever trap the previous case left in the shared copy.
        game.ResetContent();
        // This is the single candidate handed to Make, so a null result means it was passed over
        // with nothing to take its place.
        var font = Path.Combine(game.Content, "fonts", "Quicksand-Bold.ttf");
        Lay(font, trap);
        // On a thread of its own: reading a FIFO would wait forever, and the test must fail rather than hang.
        var made = Task.Run(() => FontAtlasData.Make([new FontMatch("Quicksand", font)], 32, FontSet.Codepoints) is null);
        // Wait returns false after 30 seconds, and the && then leaves Result unread, which would
        // block on the unfinished task. If Make throws, Wait throws too and the test fails with
        // that error.
        Assert.True(made.Wait(TimeSpan.FromSeconds(30)) && made.Result, "the font was read");
    }

    /// <summary>
    /// Returns the text of a real content file with one phrase replaced, to be used as a trap. It
    /// reads the test's own output folder, because the static data tables have no game copy at
    /// hand. Replace leaves the text as it was when the phrase is missing, so after an edit to that
    /// phrase in de.yaml the row would lay an intact file and fail on the exit code.
    /// </summary>
    private static string Swap(string file, string from, string to) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", file)).Replace(from, to, StringComparison.Ordinal);

    /// <summary>
    /// Runs one case from skip checks to verdict; extra arguments go after the fixed ones. The two
    /// skips come first, so a case that cannot run costs no reset and no game start.
    /// </summary>
    private void Check(string file, string trap, string line, params string[] more)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        // Permission bits do not stop root from reading, so without an unprivileged user these
        // rows would prove nothing and are skipped.
        Skip.If(NeedsPermissions(trap) && !GameCopy.CanRunUnprivileged, "no way to run as a user that file permissions apply to");
        // Must come before Lay, or two traps could be in place at once and the output would hold
        // more than the one expected error.
        game.ResetContent();
        Lay(Path.Combine(game.Content, file), trap);
        // The first argument decides whether the game runs as a user that permissions apply to.
        // With one frame asked for, a game that wrongly accepts the content ends by itself and
        // fails on the exit code.
        var (code, output) = game.Run(NeedsPermissions(trap), ["--headless", "--frames", "1", .. more]);
        Assert.True(code == 1, $"exit {code}: {output}");
        // Containment lets the game print more around the text, such as a longer path; the line
        // count below keeps that from hiding a second error.
        Assert.True(output.Contains(line, StringComparison.Ordinal), $"expected the line{Environment.NewLine}{line}{Environment.NewLine}in{Environment.NewLine}{output}");
        // The heading ("the game's content has errors:") and the one line; no trace, no "unexpected error".
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Blank lines are dropped and ends trimmed before counting, so spacing is free, but the
        // same fault reported twice gives three lines and fails.
        Assert.True(lines.Length == 2, $"expected a heading and one line:{Environment.NewLine}{output}");
        // The count alone would accept a two-line output that has these words in it.
        Assert.DoesNotContain("unexpected error", output, StringComparison.Ordinal);
    }
}
