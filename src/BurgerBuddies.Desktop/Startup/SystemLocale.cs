using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>The languages the player's system asks for, best first, as one colon-separated list ("de-DE:en-US") for
/// <see cref="LocaleName"/>. Windows and macOS are asked through their own calls (programs started from the
/// desktop get no LANG there); Linux, and any system whose call answers nothing, through the environment, read
/// ourselves since the build runs with invariant globalization.</summary>
public static partial class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string? Messages() =>
        (OperatingSystem.IsWindows() ? WindowsLanguages.Preferred() : OperatingSystem.IsMacOS() ? MacLanguages.Preferred() : null)
        ?? FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>As GNU gettext reads it: LC_ALL over LC_MESSAGES over LANG; LANGUAGE, a priority list, goes before
    /// them unless that locale is C or POSIX (or unset, which is C), where it is ignored.</summary>
    public static string? FromEnvironment(Func<string, string?> environment)
    {
        string? locale = null;
        foreach (var name in Variables)
            if (environment(name) is { Length: > 0 } value)
            {
                locale = value;
                break;
            }
        if (locale is null || LocaleName.IsPlain(locale)) return locale;
        return environment("LANGUAGE") is { Length: > 0 } list ? $"{list}:{locale}" : locale;
    }
}
