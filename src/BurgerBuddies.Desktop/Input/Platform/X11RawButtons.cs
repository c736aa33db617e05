using System.Runtime.InteropServices;
using static BurgerBuddies.Desktop.Input.Platform.Xlib;

namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>X11: the left button's raw presses and releases (XInput 2.2) on a connection of our own, read each frame
/// without waiting. Raw events come whatever window has the pointer, so a press counts only while the pointer is over
/// the game's window (entered, or inside its rectangle); a release always ends the press it belongs to. Null where there is no X server or no XInput 2.
/// The connection lives as long as the game, and closes with it.</summary>
public sealed unsafe partial class X11RawButtons : IButtonListener
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[192];
    /// <summary>The physical button that is the left (first) one: raw events name buttons before the user's mapping
    /// (a left-handed mouse swaps them).</summary>
    private readonly int _leftButton;
    private bool _pressInside;

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _leftButton = PhysicalLeft(display);
    }

    private static int PhysicalLeft(nint display)
    {
        var map = stackalloc byte[32];
        var count = XGetPointerMapping(display, map, 32);
        for (var i = 0; i < count; i++)
            if (map[i] == LeftButton) return i + 1;
        return LeftButton;
    }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 ||
                XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[3];
            mask[0] = 0;
            mask[1] = 1 << (RawButtonPress & 7);
            mask[2] = 1 << (RawButtonRelease & 7);
            var select = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &select, 1);
            _ = XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Drain(List<bool> edges, WindowArea window)
    {
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                _ = XNextEvent(_display, ev);
                var cookie = (GenericEventCookie*)ev;
                if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
                try
                {
                    if (cookie->EvType is not (RawButtonPress or RawButtonRelease) || ((RawEvent*)cookie->Data)->Detail != _leftButton) continue;
                    if (cookie->EvType == RawButtonPress)
                    {
                        _pressInside = window.PointerEntered || window.Contains(Pointer());
                        if (_pressInside) edges.Add(true);
                    }
                    else if (_pressInside)
                    {
                        _pressInside = false;
                        edges.Add(false);
                    }
                }
                finally { XFreeEventData(_display, cookie); }
            }
        }
    }

    /// <summary>Where the pointer is on the screen now (the press was a moment ago: a tap does not travel).</summary>
    private System.Numerics.Vector2 Pointer()
    {
        var root = XDefaultRootWindow(_display);
        return XQueryPointer(_display, root, out _, out _, out var x, out var y, out _, out _, out _) != 0
            ? new System.Numerics.Vector2(x, y)
            : new System.Numerics.Vector2(float.NaN);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct GenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] private static partial int XPending(nint display);
    [LibraryImport(X11)] private static partial int XGetPointerMapping(nint display, byte* map, int count);
    [LibraryImport(X11)]
    private static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);
    [LibraryImport(X11)] private static partial int XNextEvent(nint display, byte* ev);
    [LibraryImport(X11)] private static partial int XGetEventData(nint display, GenericEventCookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(nint display, GenericEventCookie* cookie);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
