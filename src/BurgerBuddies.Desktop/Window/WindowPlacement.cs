namespace BurgerBuddies.Desktop.Window;

/// <summary>Where the window was and how big, as remembered between runs. Size in window units (what raylib's
/// screen size reports; pixels unless the display is scaled), position in the desktop's coordinates.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const int MinWidth = 320, MinHeight = 240;

    /// <summary>A remembered size made usable: never smaller than a child can play in, never larger than 16k.</summary>
    public static (int Width, int Height) SaneSize(int width, int height) =>
        (Math.Clamp(width, MinWidth, 16384), Math.Clamp(height, MinHeight, 16384));

    /// <summary>The top-left corner to use on these monitors: the remembered one when the window's title bar would
    /// be on a monitor, otherwise (a monitor unplugged since) null, meaning centre it.</summary>
    /// <param name="size">The window's size in desktop pixels.</param>
    public static (int X, int Y)? Position(int x, int y, (int W, int H) size, IReadOnlyList<(int X, int Y, int W, int H)> monitors)
    {
        // A grip of the title bar near the left and in the middle must be reachable to move the window back.
        var gripX = x + Math.Min(64, size.W / 2);
        var gripY = y + 16;
        foreach (var m in monitors)
            if (gripX >= m.X && gripX < m.X + m.W && gripY >= m.Y && gripY < m.Y + m.H) return (x, y);
        return null;
    }
}
