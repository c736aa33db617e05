using System.Runtime.InteropServices;

namespace BurgerBuddies.Engine.Services;

/// <summary>Where each OS keeps an application's files for a user. On Linux the progress is data
/// (XDG_DATA_HOME, ~/.local/share) and the window's place is state (XDG_STATE_HOME, ~/.local/state); older
/// versions kept both in the config folder, from where <see cref="PreferencesMove"/> moves them once. Windows
/// and macOS keep both in the usual folder for application data. Null means there is no home folder of the
/// user's own: never a shared one (the system's temp folder is writable by every user).</summary>
public static class PreferencesPath
{
    public const string FileName = "preferences.json";
    public const string WindowFileName = "window.json";

    /// <param name="env">Reads an environment variable; null or empty when unset.</param>
    /// <param name="os">The OS to resolve for; the running one when null.</param>
    /// <param name="accountHome">The home folder the system has for the user when HOME is unset (or null).</param>
    public static string? Progress(string appName, Func<string, string?> env, OSPlatform? os = null, Func<string?>? accountHome = null) =>
        InFolder(appName, FileName, env, os, accountHome, "XDG_DATA_HOME", ".local/share");

    /// <summary>Where the window's size and place are kept.</summary>
    public static string? Window(string appName, Func<string, string?> env, OSPlatform? os = null, Func<string?>? accountHome = null) =>
        InFolder(appName, WindowFileName, env, os, accountHome, "XDG_STATE_HOME", ".local/state");

    /// <summary>Where an older version kept <paramref name="fileName"/> on Linux (the config folder); null elsewhere.</summary>
    public static string? Old(string appName, string fileName, Func<string, string?> env, OSPlatform? os = null, Func<string?>? accountHome = null)
    {
        CheckAppName(appName);
        if (!IsXdg(os ?? CurrentPlatform())) return null;
        return XdgFolder(env, accountHome, "XDG_CONFIG_HOME", ".config") is { } config ? Join('/', config, appName, fileName) : null;
    }

    public static string? Progress(string appName) => Progress(appName, Environment.GetEnvironmentVariable);

    public static string? Window(string appName) => Window(appName, Environment.GetEnvironmentVariable);

    public static string? Old(string appName, string fileName) => Old(appName, fileName, Environment.GetEnvironmentVariable);

    private static string? InFolder(string appName, string fileName, Func<string, string?> env, OSPlatform? os,
        Func<string?>? accountHome, string xdgVariable, string xdgDefault)
    {
        CheckAppName(appName);
        OSPlatform platform = os ?? CurrentPlatform();
        if (platform == OSPlatform.Windows)
        {
            string? appData = Absolute(env("APPDATA"), IsWindowsAbsolute)
                ?? Absolute(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), IsWindowsAbsolute);
            return appData is null ? null : Join('\\', appData, appName, fileName);
        }

        if (platform == OSPlatform.OSX)
        {
            return Home(env, accountHome) is { } home ? Join('/', home, "Library", "Application Support", appName, fileName) : null;
        }

        return XdgFolder(env, accountHome, xdgVariable, xdgDefault) is { } folder ? Join('/', folder, appName, fileName) : null;
    }

    private static bool IsXdg(OSPlatform platform) => platform != OSPlatform.Windows && platform != OSPlatform.OSX;

    // Linux and other Unix-likes follow XDG; a relative XDG variable is to be ignored.
    private static string? XdgFolder(Func<string, string?> env, Func<string?>? accountHome, string variable, string underHome) =>
        Absolute(env(variable), IsUnixAbsolute) ?? (Home(env, accountHome) is { } home ? Join('/', home, underHome) : null);

    // HOME as set; without it, the account's home folder, but only one that exists: a made-up one is no place to keep progress.
    private static string? Home(Func<string, string?> env, Func<string?>? accountHome)
    {
        if (Absolute(env("HOME"), IsUnixAbsolute) is { } home) return home;
        string? account = Absolute((accountHome ?? AccountHome)(), IsUnixAbsolute);
        return account is not null && account != "/" && Directory.Exists(account) ? account : null;
    }

    private static string? AccountHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // The name becomes one folder: it must not climb out of the data folder or nest.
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

    private static string Join(char separator, string root, params string[] parts) =>
        string.Join(separator, [root.TrimEnd('/', '\\'), .. parts]);
}
