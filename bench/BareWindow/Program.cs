using System.Diagnostics;
using Raylib_cs;

// Usage: [FRAMES] [--timings] — opens a 1024 x 768 window, draws FRAMES frames (default 1) and closes it.
// --timings prints the main thread's CPU per frame after the first 60, as the game's --timings does.
int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
bool timings = args.Contains("--timings");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(1024, 768, "Bare window");
TimeSpan start = default;
int i = 0;
for (; i < frames && !Raylib.WindowShouldClose(); i++)
{
    if (timings && i == 60) start = MainThreadCpu();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.DrawRectangle(100, 100, 824, 568, Color.Orange);
    Raylib.EndDrawing();
}
if (timings && i > 60) Console.WriteLine($"main thread: {(MainThreadCpu() - start).TotalMilliseconds / (i - 60):0.000} ms CPU per frame over {i - 60} frames");
Raylib.CloseWindow();

static TimeSpan MainThreadCpu()
{
    using var self = Process.GetCurrentProcess();
    foreach (ProcessThread t in self.Threads)
        if (t.Id == Environment.ProcessId) return t.TotalProcessorTime;
    return TimeSpan.Zero;
}
