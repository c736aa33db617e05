using System.Diagnostics;
using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Desktop.Window;
using Raylib_cs;

// Usage: [FRAMES] [--fullscreen] [--timings] [--frame-log FILE]
// Opens a 1024 x 768 window (or a borderless one over the whole monitor, as the game's full screen), then per frame:
// clear, one line of text, present, wait for the next frame with the game's own pacer. Nothing else.
// --timings and --frame-log report the frames as the game's options of the same names do.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
var timings = args.Contains("--timings");
var logAt = Array.IndexOf(args, "--frame-log");
var log = logAt >= 0 && logAt + 1 < args.Length ? args[logAt + 1] : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(1024, 768, "Bare window");
if (args.Contains("--fullscreen")) Raylib.ToggleBorderlessWindowed();
var pacer = new FramePacer(60);
var stats = new FrameStats();
for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    stats.Begin();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.DrawText("Bare window", 20, 20, 20, Color.DarkGray);
    Raylib.EndDrawing();
    var workEnd = Stopwatch.GetTimestamp();
    pacer.Wait();
    stats.End(workEnd);
}
if (timings) stats.Report(Console.Out);
if (log is not null && stats.WriteLog(log) is { } failed) Console.Error.WriteLine(failed);
Raylib.CloseWindow();
