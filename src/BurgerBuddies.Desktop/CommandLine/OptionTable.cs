/*
 * Turns the spellings accepted on the command line into writes on an Options object. Each row
 * pairs a name and its help text with a small Apply delegate that sets one property, so a new
 * option needs both a row here and a property there. Values that must be numbers or a language
 * code pass through the private parsers first, which throw UsageException before anything is
 * stored. Names and file paths are stored as given; OutputPaths.Check later tests the paths that
 * will be written to.
 */
using System.Globalization;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Start;

namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>Every option the program understands, in the order --help lists them.</summary>
public static class OptionTable
{
    /// <summary>
    /// The list is built once, but the delegates run only when a row is applied. A null ValueName
    /// makes TakesValue false, which is why the flags' delegates ignore their string argument.
    /// Applying a row twice overwrites the property, so the last value stays. --seed narrows the
    /// long from Count to an int: 3000000000 is capped at 2147483647, where a bare cast would wrap
    /// to a negative number.
    /// </summary>
    public static IReadOnlyList<OptionSpec> All { get; } =
    [
        new("--fullscreen", null, "start full screen, even if the window was left smaller (F11 toggles)",
            (o, _) => o.FullScreen = true),
        new("--windowed", null, "open a resizable window instead of full screen (1024 x 768 at first, then as the player left it; F11 toggles)",
            (o, _) => o.Windowed = true),
        new("--touch", null, "touch-screen mode: no mouse cursor, and only presses and drags move the pointer (no hover)",
            (o, _) => o.Touch = true),
        new("--scene", "NAME", "start on this screen, skipping the loading screen (MAINMENU, STORY: the title screen's story, SELECTION, ALBUM: the stages with the album open, LEVEL0..LEVEL5, KITCHEN: the free kitchen, a scene such as moreGames, or a screen template such as demo)",
            (o, v) => o.Scene = v),
        new("--lang", "CODE", "show and say the texts in this language for this run (en, de, fr, es), over the one chosen in the game and the system's",
            (o, v) => o.Lang = Language(v)),
        new("--reset-progress", null, "clear the saved progress before starting", (o, _) => o.ResetProgress = true),
        new("--mute", null, "no sound at all", (o, _) => o.Mute = true),
        new("--screenshot", "FILE", "save a PNG of the frame at the --after time, then exit", (o, v) => o.Screenshot = v),
        new("--after", "SECONDS", "game time of the --screenshot (default 1)", (o, v) => o.After = Seconds("--after", v)),
        new("--headless", null, "no window: run the game with the real content as fast as it can (draws nothing)",
            (o, _) => o.Headless = true),
        new("--seconds", "S", "stop after S seconds of game time", (o, v) => o.Seconds = Seconds("--seconds", v)),
        new("--frames", "N", "stop after N frames", (o, v) => o.Frames = Count("--frames", v)),
        new("--autoplay", null, "play the walkthroughs from the current screen on; exit when the recipe or a free kitchen burger is served",
            (o, _) => o.Autoplay = true),
        new("--keyboard", null, "with --autoplay: play every step by keys alone (arrows, Tab, Space), as a child without a mouse would; with --switch, by one switch",
            (o, _) => o.Keyboard = true),
        new("--switch", null, "one-switch play for this run: the highlight steps by itself and any key acts (the grown-ups' corner keeps the choice)",
            (o, _) => o.Switch = true),
        new("--shots", "DIR", "with --autoplay in a window: a PNG at each walkthrough step marked 'shot' (headless draws nothing, so none)",
            (o, v) => o.ShotsDir = v),
        new("--trace", "OBJECT", "debug: print the object's window position whenever it moves", (o, v) => o.Trace = v),
        new("--soak", "S", "random play, as a child who never saw the game: headless, S seconds of game time over every screen; "
            + "in a window, S seconds on the screen shown (progress and links kept in memory); exit 1 on a fault",
            (o, v) => o.Soak = Seconds("--soak", v)),
        new("--seed", "N", "the seed of --soak's random play (default 1)", (o, v) => o.Seed = (int)Math.Min(Count("--seed", v), int.MaxValue)),
        new("--timings", null, "print when each start-up phase ran, up to the first frame shown (or the first headless frame); "
            + "in a window, after the run: the slowest frame (the first ones too) and the CPU per frame", (o, _) => o.Timings = true),
        new("--frame-log", "FILE", "in a window: write every frame's time to FILE when the game ends (one line a frame)",
            (o, v) => o.FrameLog = v),
        new("--check-drawing", null, "debug: every few frames, compare the frame as drawn with the same frame drawn whole; exit 1 if they ever differ",
            (o, _) => o.CheckDrawing = true),
        new("--no-kept-frames", null, "debug: draw every frame from the cached picture, as where the driver does not keep the last frame",
            (o, _) => o.NoKeptFrames = true),
        new("--version", null, "print the version and exit", (o, _) => o.Version = true),
        new("--help", null, "show this help and exit", (o, _) => o.Help = true, "-h"),
    ];

    /// <summary>
    /// Parsing with the invariant culture keeps 2.5 meaning the same under every system language;
    /// 2,5 is refused. The Float style also takes exponents, so 1e3 gives 1000. Zero passes, while
    /// NaN fails the comparison with 0 and infinity fails IsFinite, so callers get a finite time
    /// that is not negative.
    /// </summary>
    private static double Seconds(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s
            : throw new UsageException($"{option} wants a number of seconds (0 or more), not {LogText.Quote(value)}");

    /// <summary>
    /// Checks only the shape, not whether texts exist in that language: pt-BR and xx pass, while d
    /// (too short) and de1 (a digit) are refused. The value is returned with its case and separator
    /// unchanged.
    /// </summary>
    private static string Language(string value) =>
        value.Length is >= 2 and <= 8 && value.All(c => char.IsAsciiLetter(c) || c == '_' || c == '-')
            ? value
            : throw new UsageException($"--lang wants a language code such as de, not {LogText.Quote(value)}");

    /// <summary>
    /// NumberStyles.None admits digits alone, so +5, 1,000 and a padded number are refused. 0
    /// parses but fails n &gt; 0, and a number too big for a long makes TryParse return false,
    /// ending in the same message.
    /// </summary>
    private static long Count(string option, string value) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"{option} wants a whole number above 0, not {LogText.Quote(value)}");
}
