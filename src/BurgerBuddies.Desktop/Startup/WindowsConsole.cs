using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The Windows build is a GUI program, so a double-click opens no console window. Started from a terminal,
/// it borrows that terminal's console, so --help, --version and messages still show there.</summary>
public static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11, StdError = -12;

    /// <summary>Call before the first Console write: .NET picks up the standard handles on first use. Output already
    /// sent to a file or pipe keeps going there.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StdOutput) != 0 && GetStdHandle(StdError) != 0) return;
        AttachConsole(AttachParentProcess); // false when not started from a console: nothing to print to, as meant
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
