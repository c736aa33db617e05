using System.Runtime.InteropServices;

namespace BurgerBuddies.Engine.Services;

/// <summary>Where each OS keeps a user's settings for an application.</summary>
public static class PreferencesPath
{
    public const string FileName = "preferences.json";

    public static string Default(string appName) => Default(appName, Environment.GetEnvironmentVariable);

    /// <param name="env">Reads an environment variable; null or empty when unset.</param>
    /// <param name="os">The OS to resolve for; the running one when null.</param>
    public static string Default(string appName, Func<string, string?> env, OSPlatform? os = null)
    {
        CheckAppName(appName);
        OSPlatform platform = os ?? CurrentPlatform();

        if (platform == OSPlatform.Windows)
        {
            string appData = Absolute(env("APPDATA"), IsWindowsAbsolute)
                ?? Fallback(Environment.SpecialFolder.ApplicationData);
            return Join('\\', appData, appName, FileName);
        }

        string home = Absolute(env("HOME"), IsUnixAbsolute) ?? Fallback(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
        {
            return Join('/', home, "Library", "Application Support", appName, FileName);
        }

        // Linux and other Unix-likes follow XDG; a relative XDG_CONFIG_HOME is to be ignored.
        string config = Absolute(env("XDG_CONFIG_HOME"), IsUnixAbsolute) ?? Join('/', home, ".config");
        return Join('/', config, appName, FileName);
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // The name becomes one folder: it must not climb out of the config folder or nest.
    private static void CheckAppName(string appName)
    {
        bool oneSegment = !string.IsNullOrWhiteSpace(appName)
            && appName is not ("." or "..")
            && appName.IndexOfAny(['/', '\\', ':']) < 0
            && !appName.Any(char.IsControl);
        if (!oneSegment)
        {
            throw new ArgumentException($"application name {LogText.Quote(appName)} must be a single folder name", nameof(appName));
        }
    }

    private static string? Absolute(string? value, Func<string, bool> isAbsolute) =>
        !string.IsNullOrEmpty(value) && isAbsolute(value) ? value : null;

    private static bool IsUnixAbsolute(string path) => path[0] == '/';

    private static bool IsWindowsAbsolute(string path) =>
        path.StartsWith(@"\\", StringComparison.Ordinal)
        || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/');

    private static string Fallback(Environment.SpecialFolder folder)
    {
        string path = Environment.GetFolderPath(folder);
        return path.Length > 0 ? path : Path.GetTempPath();
    }

    private static string Join(char separator, string root, params string[] parts) =>
        string.Join(separator, [root.TrimEnd('/', '\\'), .. parts]);
}
