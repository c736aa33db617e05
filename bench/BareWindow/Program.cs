using Raylib_cs;

// Usage: [FRAMES] — opens a 1024 x 768 window, draws FRAMES frames (default 1) and closes it.
int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(1024, 768, "Bare window");
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.DrawRectangle(100, 100, 824, 568, Color.Orange);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
