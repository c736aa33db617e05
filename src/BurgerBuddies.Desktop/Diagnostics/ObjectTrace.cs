using System.Numerics;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Diagnostics;

/// <summary>--trace: prints an object's window position (pixels, origin top-left) whenever it moves a pixel or more,
/// so a script driving the mouse can see what the game did.</summary>
public sealed class ObjectTrace(string path, TextWriter output)
{
    // The path comes from the command line: escape codes in it are printed escaped, never sent to the terminal.
    private readonly string _shown = LogText.Quote(path) is var q && q == $"\"{path}\"" ? path : q;

    private Vector2? _last;
    private bool _missingSaid;

    public void Report(World world, Letterbox box)
    {
        var obj = world.Find(path);
        if (obj is null)
        {
            if (!_missingSaid) output.WriteLine($"trace {_shown} missing");
            _missingSaid = true;
            return;
        }
        var at = box.ToWindow(ScreenPoint.Of(world.Camera, obj));
        at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        if (_last is { } last && Vector2.Distance(last, at) < 1) return;
        _last = at;
        output.WriteLine($"trace {_shown} {at.X:0} {at.Y:0}");
        output.Flush();
    }
}
