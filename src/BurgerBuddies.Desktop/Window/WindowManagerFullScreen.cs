/*
 * Leave opens its own X connection, has Find walk the window tree down from the root, and sends
 * one client message about the window found. Find goes depth first and asks PidOf about each
 * window it meets, and the first one that reports this process id ends the search. Nothing is kept
 * between calls, and the connection is closed again on every path once it is open. A true result
 * says only that the request was sent, so a caller can't take it as proof that the window has left
 * full screen.
 */
using System.Runtime.InteropServices;
using static BurgerBuddies.Desktop.Input.Platform.Xlib;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Asks an X11 window manager to take its own full screen off the game's window (_NET_WM_STATE, as the
/// freedesktop window-manager hints say); raylib only undoes the full screen it made itself. The window is found by
/// its _NET_WM_PID, since raylib does not hand out its X window. Elsewhere: false.</summary>
public static unsafe partial class WindowManagerFullScreen
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33, StateRemove = 0, SourceApplication = 1;
    /// <summary>
    /// A window manager listens for these events on the root window, so the message goes to the
    /// root with both masks and names the game's window inside it.
    /// </summary>
    private const long SubstructureRedirectMask = 1L << 20, SubstructureNotifyMask = 1L << 19;

    public static bool Leave()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            try
            {
                var window = Find(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 0), 0);
                if (window == 0) return false;
                var message = new ClientMessageEvent
                {
                    Type = ClientMessage,
                    Display = display,
                    Window = window,
                    MessageType = XInternAtom(display, "_NET_WM_STATE", 0),
                    Format = 32,
                };
                // Data[2] stays 0, which means no second state is to be changed along with full
                // screen.
                message.Data[0] = StateRemove;
                message.Data[1] = (nint)XInternAtom(display, "_NET_WM_STATE_FULLSCREEN", 0);
                message.Data[3] = SourceApplication;
                var sent = XSendEvent(display, XDefaultRootWindow(display), 0, (nint)(SubstructureRedirectMask | SubstructureNotifyMask), &message);
                // XSendEvent only queues the request in Xlib's buffer; the flush writes it to the
                // server.
                _ = XFlush(display);
                return sent != 0;
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The window under <paramref name="parent"/> whose _NET_WM_PID is this process (0: none).</summary>
    private static nuint Find(nint display, nuint parent, nuint pidAtom, int depth)
    {
        // The root is searched at depth 0, so windows up to five levels below it are checked; a
        // window manager's frame may sit between the root and the game's window.
        if (depth > 4 || XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var w = children[i];
                if (PidOf(display, w, pidAtom) == Environment.ProcessId) return w;
                if (Find(display, w, pidAtom, depth + 1) is var found and not 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children is not null) _ = XFree(children);
        }
    }

    private static long PidOf(nint display, nuint window, nuint pidAtom)
    {
        const int cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var data) != 0 || data is null)
            return -1;
        // Xlib hands over 32-bit items as C longs, hence the long pointer. A missing property or
        // one of another type ends as -1, which matches no process id.
        var pid = format == 32 && items == 1 ? *(long*)data : -1;
        _ = XFree(data);
        return pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        /// <summary>
        /// On 64-bit Linux the fields before this take 56 bytes, Data 40 and Padding 96: 192 bytes,
        /// which is 24 longs.
        /// </summary>
        public fixed long Data[5];
        // XEvent is a union of 24 longs: the server reads the whole size.
        public fixed long Padding[12];
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ClientMessageEvent* ev);
    [LibraryImport(X11)] private static partial int XFree(void* data);
    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int format, out nuint items, out nuint bytesAfter, out byte* data);
}
