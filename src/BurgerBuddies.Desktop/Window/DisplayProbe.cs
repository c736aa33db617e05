using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Window;

/// <summary>raylib's GLFW crashes the whole process when it cannot reach the display or the display has no GLX, so
/// ask X ourselves first. The probe's connection stays open until the window exists: closing it just before GLFW
/// connects made about one start in ten fail to open the display under load (0 in 300 when kept open).</summary>
internal sealed unsafe partial class DisplayProbe : IDisposable
{
    private nint _display;

    private DisplayProbe(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Why no window can open, or null when it can (or when this is not X11 and GLFW will say).</summary>
    public string? Problem { get; }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryExtension(nint display, byte* name, int* opcode, int* firstEvent, int* firstError);

    /// <summary>Looks at the display; dispose once the window is open.</summary>
    public static DisplayProbe Check()
    {
        if (!OperatingSystem.IsLinux()) return new(0, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new(0, string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set); use --headless to run without one"
                : null);
        var shown = Engine.Services.LogText.Quote(display);
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == 0) return new(0, $"cannot reach the display {shown}; use --headless to run without one");
            // Without GLX (many VNC and remote X servers) GLFW's window creation segfaults instead of failing.
            return HasGlx(handle)
                ? new(handle, null)
                : new(handle, $"the display {shown} has no OpenGL (the GLX extension is missing), so no window can open; use --headless to run without one");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new(0, "the X11 library (libX11.so.6) is missing, so no window can open; use --headless to run without one");
        }
    }

    private static bool HasGlx(nint display)
    {
        ReadOnlySpan<byte> name = "GLX\0"u8;
        int opcode, firstEvent, firstError;
        fixed (byte* n = name) return XQueryExtension(display, n, &opcode, &firstEvent, &firstError) != 0;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _ = XCloseDisplay(_display);
        _display = 0;
    }
}
