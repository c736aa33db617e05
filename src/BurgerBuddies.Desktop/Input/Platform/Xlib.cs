using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>The Xlib calls every X11 helper of the game needs (a connection of its own, its root window).</summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library)] public static partial nint XOpenDisplay(nint name);
    [LibraryImport(Library)] public static partial int XCloseDisplay(nint display);
    [LibraryImport(Library)] public static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(Library)] public static partial int XFlush(nint display);
}
