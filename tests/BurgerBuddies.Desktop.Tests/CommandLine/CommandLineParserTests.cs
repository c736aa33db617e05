/*
 * Checks how a typed command line becomes an Options value or a UsageException, and which exit
 * code Program.Main gives for it. Split cuts a row's text into arguments, and Describe flattens
 * the parsed Options back to text, so a row can state its expected result as one string. Refused
 * lines go through both the parser and Program.Main, which ties the message and the exit code to
 * the same input. The help text is tested apart from that, for its contents, its width and its
 * word wrapping.
 */
using BurgerBuddies.Desktop;
using BurgerBuddies.Desktop.CommandLine;

namespace BurgerBuddies.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    /// <summary>
    /// Expected words follow the order in Describe, not the order typed: "--version --after 3"
    /// gives "after=3 version". Help and version also lift the rules between options, so "--help
    /// --after 3" passes here while "--after 3" alone is refused below.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--windowed --scene demo", "windowed scene=demo")]
    [InlineData("--scene=LEVEL0 --mute --reset-progress", "scene=LEVEL0 reset mute")]
    [InlineData("--windowed --screenshot out/a.png --after 2.5", "windowed screenshot=out/a.png after=2.5")]
    [InlineData("--screenshot a.png", "screenshot=a.png")]
    [InlineData("--headless --seconds 5", "headless seconds=5")]
    [InlineData("--windowed --frames 1", "windowed frames=1")]
    [InlineData("--headless --autoplay --shots shots", "headless autoplay shots=shots")]
    [InlineData("--trace demo/apple --windowed", "windowed trace=demo/apple")]
    [InlineData("--help --after 3", "help after=3")]
    [InlineData("-h --headless --windowed", "help windowed headless")]
    [InlineData("--version --after 3", "after=3 version")]
    [InlineData("--fullscreen --scene demo", "fullscreen scene=demo")]
    [InlineData("--lang de --windowed", "windowed lang=de")]
    public void Good_command_lines_set_what_they_say(string line, string expected)
    {
        Assert.Equal(expected, Describe(CommandLineParser.Parse(Split(line))));
    }

    /// <summary>
    /// The short and long spellings count as one option, so "-h --help" is a repeat and is reported
    /// under the long name. In "--scene --windowed" the second option is not swallowed as the
    /// scene's value, yet "-1" after --after does count as a value and fails as a number instead.
    /// </summary>
    [Theory]
    [InlineData("--full-screen", "unknown option \"--full-screen\"")]
    [InlineData("-x", "unknown option \"-x\"")]
    [InlineData("-h --help", "--help is given twice")]
    [InlineData("--fullscreen --windowed", "--fullscreen and --windowed ask for opposite things")]
    [InlineData("--headless --fullscreen", "--headless opens no window")]
    [InlineData("windowed", "unknown option \"windowed\"")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --windowed", "--scene needs a value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--screenshot a.png --after soon", "--after wants a number of seconds")]
    [InlineData("--screenshot a.png --after -1", "--after wants a number of seconds")]
    [InlineData("--seconds NaN", "--seconds wants a number of seconds")]
    [InlineData("--frames 0", "--frames wants a whole number above 0")]
    [InlineData("--frames 1.5", "--frames wants a whole number above 0")]
    [InlineData("--after 3", "--after goes with --screenshot")]
    [InlineData("--shots dir", "--shots goes with --autoplay")]
    [InlineData("--headless --windowed", "--headless opens no window")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--mute --mute", "--mute is given twice")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--lang ../en", "--lang wants a language code such as de")]
    [InlineData("--lang", "--lang needs a value")]
    public void Bad_command_lines_exit_2_with_a_message(string line, string message)
    {
        var e = Assert.Throws<UsageException>(() => CommandLineParser.Parse(Split(line)));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        // Main parses the same arguments again and has to turn the exception into exit code 2
        // rather than let it escape.
        Assert.Equal(2, Program.Main(Split(line)));
    }

    [Fact]
    public void Help_lists_every_option_within_80_columns_under_the_installed_command()
    {
        var help = HelpText.Build();
        foreach (var spec in OptionTable.All) Assert.Contains(spec.Name, help, StringComparison.Ordinal);
        var lines = help.Split(Environment.NewLine);
        Assert.All(lines, line => Assert.True(line.Length <= HelpText.Columns, $"{line.Length} columns: {line}"));
        // The lines are a collection, so this matches a whole line: the usage text must stand
        // alone on its line.
        Assert.Contains($"usage: {HelpText.Command} [options]", lines);
        Assert.Equal(0, Program.Main(["--help"]));
        Assert.Equal(0, Program.Main(["-h"]));
    }

    /// <summary>
    /// With width 9, "one two" takes 7 columns and adding " three" would make 13, so a new line
    /// starts; "three four" is 10, one too many. A word longer than the width keeps its own line
    /// uncut.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 9, "one two|three|four")]
    [InlineData("a longwordthatdoesnotfit b", 5, "a|longwordthatdoesnotfit|b")]
    [InlineData("", 10, "")]
    public void Help_text_wraps_at_word_boundaries(string text, int width, string expected)
    {
        Assert.Equal(expected, string.Join('|', HelpText.Wrap(text, width)));
    }

    /// <summary>
    /// There is no quoting, so a value in a row cannot contain a space. Dropping empty entries
    /// turns "" into no arguments at all.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Unset options become null and are filtered out before joining, so an option set by mistake
    /// adds a word and fails the row. A new option takes part in the comparison only once it has an
    /// entry here.
    /// </summary>
    private static string Describe(Options o) => string.Join(' ', new[]
    {
        o.Help ? "help" : null, o.Windowed ? "windowed" : null, o.FullScreen ? "fullscreen" : null, o.Headless ? "headless" : null, o.Autoplay ? "autoplay" : null,
        o.Scene is null ? null : $"scene={o.Scene}", o.ResetProgress ? "reset" : null, o.Mute ? "mute" : null,
        o.Screenshot is null ? null : $"screenshot={o.Screenshot}", o.After is null ? null : $"after={o.After}",
        o.Seconds is null ? null : $"seconds={o.Seconds}", o.Frames is null ? null : $"frames={o.Frames}",
        o.ShotsDir is null ? null : $"shots={o.ShotsDir}", o.Trace is null ? null : $"trace={o.Trace}",
        o.Version ? "version" : null, o.Lang is null ? null : $"lang={o.Lang}",
    }.Where(s => s is not null));
}
