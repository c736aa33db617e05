using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Window;

/// <summary>raylib's GLFW crashes the whole process when it cannot reach the display, so ask X ourselves first.</summary>
internal static unsafe partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError);

    private static bool HasGlx(nint display)
    {
        ReadOnlySpan<byte> name = "GLX\0"u8;
        int opcode, firstEvent, firstError;
        fixed (byte* n = name) return XQueryExtension(display, n, &opcode, &firstEvent, &firstError) != 0;
    }

    /// <summary>Why no window can open, or null when it can (or when this is not X11 and GLFW will say).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set); use --headless to run without one"
                : null;
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == 0) return $"cannot reach the display {Engine.Services.LogText.Quote(display)}; use --headless to run without one";
            try
            {
                // Without GLX (many VNC and remote X servers) GLFW's window creation segfaults instead of failing.
                return HasGlx(handle)
                    ? null
                    : $"the display {Engine.Services.LogText.Quote(display)} has no OpenGL (the GLX extension is missing), so no window can open; use --headless to run without one";
            }
            finally
            {
                _ = XCloseDisplay(handle);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is missing, so no window can open; use --headless to run without one";
        }
    }
}
