/*
 * Asks CoreFoundation for the language list and joins it into one string. Preferred walks the
 * returned array, Text copies each entry into a managed string, and entries without usable text
 * are skipped. Null means no answer, whether off macOS, on an empty list or when the library or a
 * function is missing; SystemLocale then reads the environment instead.
 */
using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The user's preferred languages on macOS, best first ("de-DE:en"), from CFLocaleCopyPreferredLanguages.</summary>
public static partial class MacLanguages
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    public static string? Preferred()
    {
        if (!OperatingSystem.IsMacOS()) return null;
        try
        {
            var array = CFLocaleCopyPreferredLanguages();
            if (array == 0) return null;
            try
            {
                var names = new List<string>();
                var count = CFArrayGetCount(array);
                for (nint i = 0; i < count; i++)
                    if (Text(CFArrayGetValueAtIndex(array, i)) is { Length: > 0 } name) names.Add(name);
                return names.Count == 0 ? null : string.Join(':', names);
            }
            finally
            {
                // The Copy call hands over ownership, so the array is released even if reading
                // throws; its strings are only borrowed and must not be released or used
                // afterwards.
                CFRelease(array);
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    private static unsafe string? Text(nint cfString)
    {
        if (cfString == 0) return null;
        var length = CFStringGetLength(cfString);
        // A name over 256 UTF-16 units is dropped whole, not cut, which also bounds the buffer.
        if (length <= 0 || length > 256) return null;
        var chars = new char[length];
        fixed (char* p = chars) CFStringGetCharacters(cfString, new CFRange(0, length), p);
        return new string(chars);
    }

    /// <summary>
    /// Passed by value to native code, so field order and pointer-sized integers must match
    /// CoreFoundation's struct.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct CFRange(nint Location, nint Length);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFStringGetLength(nint text);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial void CFStringGetCharacters(nint text, CFRange range, char* buffer);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
