using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Input.Platform;

/// <summary>Windows: a mouse hook on the game's own thread. Windows calls it for every mouse message the window's
/// message loop takes (inside raylib's poll, in order), so a press and a release taken in one poll are both seen.
/// Only messages for the game's window count. Null where the hook cannot be set.</summary>
public sealed unsafe partial class WindowsMouseHook : IButtonListener
{
    private const int WhMouse = 7, HcAction = 0;
    private const nint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203;

    // The hook is a static callback: the one hook of the process writes here, on the game's thread only.
    private static readonly List<bool> Seen = [];
    private static nint _window;

    private WindowsMouseHook() { }

    public static WindowsMouseHook? TryInstall(nint window)
    {
        if (!OperatingSystem.IsWindows() || window == 0) return null;
        try
        {
            _window = window;
            var hook = SetWindowsHookExW(WhMouse, &Hook, 0, GetCurrentThreadId());
            return hook == 0 ? null : new WindowsMouseHook();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Drain(List<bool> edges, WindowArea window)
    {
        edges.AddRange(Seen);
        Seen.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Hook(int code, nint message, nint info)
    {
        // A double click's second press comes as its own message: it is a press like any other.
        if (code == HcAction && info != 0 && ((MouseHookInfo*)info)->Window == _window)
        {
            if (message is LeftDown or LeftDouble) Seen.Add(true);
            else if (message == LeftUp) Seen.Add(false);
        }
        return CallNextHookEx(0, code, message, info);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MouseHookInfo
    {
        public int X, Y;
        public nint Window;
        public uint HitTestCode;
        public nuint ExtraInfo;
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowsHookExW(int kind, delegate* unmanaged[Stdcall]<int, nint, nint, nint> hook, nint module, uint thread);

    [LibraryImport("user32.dll")]
    private static partial nint CallNextHookEx(nint hook, int code, nint message, nint info);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();
}
