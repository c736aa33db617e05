/*
 * Starts the built game as a separate process in each test and judges it from outside: by its exit
 * code, its printed lines, its screenshot or the window file it leaves. Tests on the shared
 * display are skipped when DISPLAY is unset; those that need a special display start an XServer of
 * their own and hand its number to the game through DISPLAY. Where a test sends mouse input or a
 * signal, it first waits for a trace line, which shows that the game is running.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Desktop.Window;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Tests.Window;

/// <summary>The built program in a real window on the X server (Xvfb in CI).</summary>
[Collection(OneWindowAtATime.Name)]
public partial class WindowTests
{
    /// <summary>
    /// Bounds the waits for a line or an exit; it is longer than the 60 seconds that runs in this
    /// class's tests below give themselves with --seconds.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void The_window_opens_full_screen_and_its_first_frame_is_a_real_letterboxed_picture()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var dir = new TempDir();
        var png = Path.Combine(dir.Path, "demo.png");
        // The very first frame: drawn before the window took its full-screen size, it would be smaller or cut off.
        using var game = new GameProcess(["--scene", "demo", "--mute", "--screenshot", png, "--after", "0"]);
        // The run has no --frames or --seconds and ends by itself after the screenshot, so once it
        // has exited the picture file is complete.
        Assert.Equal(0, game.WaitForExit(Timeout));

        using var shot = SKBitmap.Decode(png);
        Assert.NotNull(shot);
        // For 1280 x 1024 the box starts at y = 32 and is 960 high.
        var box = Letterbox.Fit(shot.Width, shot.Height);
        var colours = new HashSet<SKColor>();
        // Every third pixel each way is enough to tell a drawn scene from a blank or nearly flat
        // one.
        for (var y = (int)box.Y; y < box.Y + box.Height; y += 3)
            for (var x = (int)box.X; x < box.X + box.Width; x += 3)
                colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the picture");
        // Full screen on the 1280 x 1024 test display: the 4:3 picture leaves bars above and below, where the
        // kitchen wall and the counter go on (each bar row repeats the picture's edge row next to it).
        Assert.Equal((1280, 1024), (shot.Width, shot.Height));
        Assert.True(box.Y > 0);
        // The box's end is the first row of the lower bar, hence the -1: with y = 32 and height
        // 960 the picture's rows run from 32 to 991.
        int top = (int)box.Y, bottom = (int)(box.Y + box.Height) - 1;
        foreach (var x in new[] { 40, shot.Width / 2, shot.Width - 41 })
            Assert.Equal((shot.GetPixel(x, top), shot.GetPixel(x, bottom)), (shot.GetPixel(x, 0), shot.GetPixel(x, shot.Height - 1)));
        // The comparison above would also hold if bar and picture edge were both this flat colour,
        // so it is ruled out separately.
        Assert.NotEqual(new SKColor(46, 30, 20), shot.GetPixel(shot.Width / 2, 0));
    }

    [SkippableFact]
    public void The_window_comes_back_where_it_was_left_as_big_as_it_was()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var config = new TempDir();
        var file = Path.Combine(config.Path, "BurgerBuddies", WindowMemory.FileName);
        // WriteAllText does not create folders, and the file has to be in place before the game
        // starts and reads it.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{ "fullScreen": 0, "height": 480, "width": 640, "x": 100, "y": 50 }""");

        // No --windowed: the window choice of the last run holds. The game writes the file again on closing
        // whatever differs, so a window opened anywhere else or at another size would show here.
        using (var game = new GameProcess(["--scene", "demo", "--mute", "--frames", "40"],
                   new Dictionary<string, string> { ["XDG_STATE_HOME"] = config.Path }))
            Assert.Equal(0, game.WaitForExit(Timeout));

        using var stored = JsonDocument.Parse(File.ReadAllText(file));
        int Read(string key) => stored.RootElement.GetProperty(key).GetInt32();
        Assert.Equal((640, 480, 100, 50, 0), (Read("width"), Read("height"), Read("x"), Read("y"), Read("fullScreen")));
    }

    [SkippableFact]
    public void A_mouse_drag_moves_the_draggable_item()
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        Skip.IfNot(Xvfb.HasXdotool, "xdotool is not installed (bash .ci/run installs it)");
        using var game = new GameProcess(["--windowed", "--scene", "demo", "--mute", "--trace", "demo/apple", "--seconds", "60"]);
        var start = Position(game.WaitForLine(l => l.StartsWith("trace demo/apple ", StringComparison.Ordinal), Timeout));
        // With --sync xdotool waits until a window of that name exists; it prints one id per line
        // and the first is used.
        var found = Xvfb.Run(TimeSpan.FromSeconds(30), "search", "--sync", "--name", "^Burger Buddies$");
        Assert.Equal(0, found.Code);
        var window = found.Output.Split('\n')[0];
        var target = start + new Vector2(-300, -150);
        string At(Vector2 p) => $"{p.X:0} {p.Y:0}";
        // One xdotool run does the whole drag, so the button stays down between the moves. The
        // pauses let the game see the press, each step and the release in different frames. The
        // steps lie on one line: from (500, 400) the pointer goes to (470, 385), (350, 325) and
        // (200, 250).
        var drag = Xvfb.Run(TimeSpan.FromSeconds(30), [
            "mousemove", "--window", window, .. At(start).Split(' '), "sleep", "0.3", "mousedown", "1", "sleep", "0.3",
            "mousemove", "--window", window, .. At(start + new Vector2(-30, -15)).Split(' '), "sleep", "0.2",
            "mousemove", "--window", window, .. At(start + new Vector2(-150, -75)).Split(' '), "sleep", "0.2",
            "mousemove", "--window", window, .. At(target).Split(' '), "sleep", "0.3", "mouseup", "1"]);
        Assert.Equal(0, drag.Code);
        // The start is about 335 pixels from the target, so a line traced before the drag cannot
        // match; the 3 pixels allow for rounding to whole pixels.
        game.WaitForLine(l => l.StartsWith("trace demo/apple ", StringComparison.Ordinal) &&
                              Vector2.Distance(Position(l), target) <= 3, Timeout);
    }

    [SkippableFact]
    public void A_2x_display_gets_twice_the_pixels_of_the_same_picture()
    {
        Skip.IfNot(XServer.Available, "Xvfb is not installed (bash .ci/run installs it)");
        Skip.IfNot(File.Exists("/usr/bin/xprop"), "xprop is not installed (bash .ci/run installs it)");
        using var dir = new TempDir();
        // Each shot gets its own server, because the scale belongs to the root window and must be
        // set before the game starts. The caller disposes the bitmap.
        SKBitmap Shot(string name, string dpi)
        {
            // The desktop's scale is Xft.dpi on the root window; -noreset keeps it after xprop disconnects.
            using var server = XServer.Start("-screen", "0", "2560x2048x24", "-noreset");
            var env = new Dictionary<string, string> { ["DISPLAY"] = server.Display };
            var set = Process.Start(new ProcessStartInfo("/usr/bin/xprop", ["-root", "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", $"Xft.dpi: {dpi}"])
                { Environment = { ["DISPLAY"] = server.Display } })!;
            // ExitCode can only be read once the process has ended, so the wait is tested first.
            Assert.True(set.WaitForExit(20_000) && set.ExitCode == 0);
            var png = Path.Combine(dir.Path, name);
            using var game = new GameProcess(["--windowed", "--scene", "demo", "--mute", "--screenshot", png, "--after", "0.5"], env);
            Assert.Equal(0, game.WaitForExit(Timeout));
            return SKBitmap.Decode(png);
        }

        using var one = Shot("1x.png", "96");
        using var two = Shot("2x.png", "192");
        // 192 dpi is twice 96, so both sides double; the 2560 x 2048 screen has room for the
        // larger window.
        Assert.Equal((1024, 768, 2048, 1536), (one.Width, one.Height, two.Width, two.Height));
        // The same picture, not a part of it drawn twice as big: every second pixel matches the 1x shot closely.
        double diff = 0;
        var samples = 0;
        for (var y = 4; y < one.Height; y += 8)
            for (var x = 4; x < one.Width; x += 8, samples++)
            {
                // Pixel (4, 4) of the small shot is compared with (8, 8) of the large one.
                SKColor a = one.GetPixel(x, y), b = two.GetPixel(2 * x, 2 * y);
                // The mean over the three channels, from 0 to 255: differences of 30, 0 and 6
                // count as 12.
                diff += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / 3.0;
            }
        Assert.True(diff / samples < 12, $"mean difference {diff / samples:0.0} per channel");
    }

    [SkippableFact]
    public void A_display_without_opengl_is_refused_with_a_message_not_a_crash()
    {
        Skip.IfNot(XServer.Available, "Xvfb is not installed (bash .ci/run installs it)");
        using var server = XServer.Start("-extension", "GLX");
        using var game = new GameProcess(["--windowed", "--frames", "1", "--mute"], new Dictionary<string, string> { ["DISPLAY"] = server.Display });
        // Exit code 1 together with the message tells a refusal from a crash.
        Assert.Equal(1, game.WaitForExit(Timeout));
        Assert.Contains("GLX extension is missing", game.Output, StringComparison.Ordinal);
        Assert.Contains("--headless", game.Output, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_closes_the_game_cleanly(string signal)
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        // A shell without job control starts background commands with SIGINT ignored, and the game inherits that
        // (as under nohup); the signal then never arrives, by design.
        Skip.If(signal == "INT" && IgnoresSignal(2), "SIGINT is ignored for the tests (started in the background)");
        using var game = new GameProcess(["--windowed", "--scene", "demo", "--mute", "--trace", "demo/apple", "--seconds", "60"]);
        // A signal that came before the game listens for it would end the process without the
        // message checked below.
        game.WaitForLine(l => l.StartsWith("trace demo/apple ", StringComparison.Ordinal), Timeout);
        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit(Timeout));
        Assert.Contains($"stopping (SIG{signal})", game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads this test process's own mask of ignored signals, which the games it starts inherit.
    /// Signal n is bit n - 1, so SIGINT (2) tests the value 2: a mask of 1002 (hex) has it, 1000
    /// does not. Without the line, or outside Linux, the answer is false.
    /// </summary>
    private static bool IgnoresSignal(int number)
    {
        if (!OperatingSystem.IsLinux()) return false;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (ulong.Parse(line[7..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & (1UL << (number - 1))) != 0;
    }

    [SkippableTheory]
    [InlineData("pcm.!default { type null }", "clips loaded", "no sound device")]   // a working device that plays into nothing
    [InlineData("pcm.!default { type hw card 99 }", "no sound device", "clips loaded")] // no sound card at all
    public void It_runs_with_or_without_a_sound_card(string alsaDefault, string expected, string unexpected)
    {
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var dir = new TempDir();
        // ALSA_CONFIG_PATH replaces the main configuration, so the system's file is included first
        // and only the default device is then overridden.
        var conf = dir.Write("asound.conf", $"</usr/share/alsa/alsa.conf>\n{alsaDefault}\n");
        // No --mute here: the game has to try to open the sound device.
        using var game = new GameProcess(["--windowed", "--scene", "demo", "--frames", "30"],
            new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = conf });
        Assert.Equal(0, game.WaitForExit(Timeout));
        Assert.Contains(expected, game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain(unexpected, game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes a line such as "trace demo/apple 512.5 300" and gives (512.5, 300); the third and
    /// fourth words must be numbers, with a point as decimal sign whatever the machine's language.
    /// </summary>
    private static Vector2 Position(string traceLine)
    {
        var parts = traceLine.Split(' ');
        return new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture));
    }
}
