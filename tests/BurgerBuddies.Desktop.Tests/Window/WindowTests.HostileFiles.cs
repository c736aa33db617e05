using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>The remembered window (window.json) made odd: the real game opens a window anyway, says so in one line
/// naming the file or the size, and never keeps a size no screen can show. Part of the window tests' class, so it
/// never runs beside another window on the same X server.</summary>
public partial class WindowTests
{
    private const string Window = """{ "fullScreen": 0, "height": 480, "width": 640, "x": 100, "y": 50 }""";
    private const string Huge = """{ "fullScreen": 0, "height": 2000000000, "width": 2000000000, "x": 0, "y": 0 }""";

    [GeneratedRegex("larger than the screen \\(([0-9]+)x([0-9]+)\\); opening at ([0-9]+)x([0-9]+)")]
    private static partial Regex Fitted();

    // kind, content, the line's words, exit code, and whether the file stays exactly as it was.
    public static TheoryData<string, string, string, int, bool> WindowFiles => new()
    {
        { "as is", Huge, "window: the remembered size 16384x16384 is larger than the screen", 0, false },
        { "damaged", Window, "could not be read", 0, false },
        { "pipe", "", "could not be read (it is not a regular file)", 0, true },
        { "read-only", Window, "is read-only", 0, true },
    };

    [SkippableTheory]
    [MemberData(nameof(WindowFiles))]
    public void A_hostile_window_file_is_one_line_and_the_window_still_opens(string kind, string content, string message, int code, bool untouched)
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var state = new TempDir();
        var file = Path.Combine(state.Path, "BurgerBuddies", WindowMemory.FileName);
        HostileFile.Make(kind, file, content);
        var before = HostileFile.Describe(file);

        string output;
        using (var game = new GameProcess(["--scene", "demo", "--mute", "--frames", "40"],
                   new Dictionary<string, string> { ["XDG_STATE_HOME"] = state.Path }))
        {
            Assert.Equal(code, game.WaitForExit(Timeout));
            output = game.Output;
        }
        var line = Assert.Single(output.Split('\n'), l => l.Contains(message, StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);

        if (untouched) Assert.Equal(before, HostileFile.Describe(file));
        if (Fitted().Match(line) is { Success: true } fit)
        {
            int N(int group) => int.Parse(fit.Groups[group].Value, CultureInfo.InvariantCulture);
            Assert.True(N(3) <= N(1) && N(4) <= N(2), line);
            // What is remembered now is the fitted size, so the next start opens as this one did.
            using var stored = JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal((N(3), N(4)), (stored.RootElement.GetProperty("width").GetInt32(), stored.RootElement.GetProperty("height").GetInt32()));
        }
        else Assert.Contains(file, line, StringComparison.Ordinal);
    }
}
