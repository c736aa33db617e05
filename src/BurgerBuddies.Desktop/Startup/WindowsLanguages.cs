/*
 * Asks Windows for the list in two calls, first for the length and then for the text, which Join
 * turns into the colon-separated form. A failed call, a missing function or an empty list gives
 * null, which sends SystemLocale to the environment.
 */
using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The user's display languages on Windows, best first ("de-DE:en-US"), from GetUserPreferredUILanguages.</summary>
public static partial class WindowsLanguages
{
    private const uint MuiLanguageName = 0x8;

    public static unsafe string? Preferred()
    {
        if (!OperatingSystem.IsWindows()) return null;
        try
        {
            uint count = 0, length = 0;
            // With a null buffer the call only reports the length needed, in characters, closing
            // NULs included.
            if (!GetUserPreferredUILanguages(MuiLanguageName, ref count, null, ref length) || length == 0) return null;
            var buffer = new char[length];
            fixed (char* p = buffer)
                if (!GetUserPreferredUILanguages(MuiLanguageName, ref count, p, ref length)) return null;
            return Join(new string(buffer, 0, (int)Math.Min(length, (uint)buffer.Length)));
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The call's double-NUL-ended list of names to one colon-separated list; null when it holds none.</summary>
    public static string? Join(string multi)
    {
        // For example de-DE, NUL, en-US, NUL, NUL gives "de-DE:en-US": removing empty entries
        // drops the closing NULs.
        var names = multi.Split('\0', StringSplitOptions.RemoveEmptyEntries);
        return names.Length == 0 ? null : string.Join(':', names);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool GetUserPreferredUILanguages(uint flags, ref uint count, char* buffer, ref uint length);
}
