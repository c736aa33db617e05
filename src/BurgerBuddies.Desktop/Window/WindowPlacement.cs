namespace BurgerBuddies.Desktop.Window;

/// <summary>Where the window was and how big, as remembered between runs. Size in window units (what raylib's
/// screen size reports; pixels unless the display is scaled), position in the desktop's coordinates; and the
/// grown-ups' touch-screen choice, which belongs to the machine rather than to the child's progress.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen, bool TouchScreen = false)
{
    public const int MinWidth = 320, MinHeight = 240;

    /// <summary>A remembered size made usable: never smaller than a child can play in, never larger than 16k.</summary>
    public static (int Width, int Height) SaneSize(int width, int height) =>
        (Math.Clamp(width, MinWidth, 16384), Math.Clamp(height, MinHeight, 16384));

    /// <summary>No larger than the screen it opens on (a remembered size from a bigger monitor, or a damaged file,
    /// would make a window too big to see whole and a framebuffer of gigabytes).</summary>
    public WindowPlacement FitTo(int screenWidth, int screenHeight) => this with
    {
        Width = Math.Max(MinWidth, Math.Min(Width, screenWidth)),
        Height = Math.Max(MinHeight, Math.Min(Height, screenHeight)),
    };

    /// <summary>The monitor the window's title bar was left on (near its left end), or null when none is there now.</summary>
    public static (int X, int Y, int W, int H)? MonitorOf(WindowPlacement placement, IReadOnlyList<(int X, int Y, int W, int H)> monitors)
    {
        int gripX = placement.X + Math.Min(64, placement.Width / 2), gripY = placement.Y + 16;
        foreach (var m in monitors)
            if (gripX >= m.X && gripX < m.X + m.W && gripY >= m.Y && gripY < m.Y + m.H) return m;
        return null;
    }

    /// <summary>The top-left corner to use on these monitors: the remembered one when the window's title bar would
    /// be on a monitor, otherwise (a monitor unplugged since) null, meaning centre it.</summary>
    /// <param name="size">The window's size in desktop pixels.</param>
    public static (int X, int Y)? Position(int x, int y, (int W, int H) size, IReadOnlyList<(int X, int Y, int W, int H)> monitors)
    {
        // The title bar must be reachable, near its left end or its middle, to move the window back.
        var gripY = y + 16;
        foreach (var gripX in (ReadOnlySpan<int>)[x + Math.Min(64, size.W / 2), x + size.W / 2])
            foreach (var m in monitors)
                if (gripX >= m.X && gripX < m.X + m.W && gripY >= m.Y && gripY < m.Y + m.H) return (x, y);
        return null;
    }
}
