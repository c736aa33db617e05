namespace BurgerBuddies.Desktop.Startup;

/// <summary>The locale the texts should be in, as POSIX decides it: LC_ALL over LC_MESSAGES over LANG. Read from the
/// environment ourselves, since the build runs with invariant globalization.</summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string? Messages(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var name in Variables)
            if (environment(name) is { Length: > 0 } value) return value;
        return null;
    }
}
