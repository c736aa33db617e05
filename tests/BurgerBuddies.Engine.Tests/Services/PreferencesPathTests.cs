/*
 * Checks which file paths PreferencesPath builds for progress, window state and the older progress
 * place. The environment, the platform and the lookup of the account's home are passed in, so the
 * rules of each system can be checked on one machine without touching its real settings. Null
 * stands for having no such file.
 */
using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class PreferencesPathTests
{
    private const string App = "BurgerBuddies";

    /// <summary>
    /// On Linux and FreeBSD the XDG folder counts only if it is an absolute path; unset, empty or
    /// relative, it gives way to .local/share under HOME. A trailing slash is not doubled. macOS
    /// and Windows ignore the variable.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/home/kid/data", "/home/kid/data/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "/home/kid/data/", "/home/kid/data/BurgerBuddies/preferences.json")]
    [InlineData("Linux", null, "/home/kid/.local/share/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "", "/home/kid/.local/share/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "relative/data", "/home/kid/.local/share/BurgerBuddies/preferences.json")]
    [InlineData("FreeBSD", "/xdg", "/xdg/BurgerBuddies/preferences.json")]
    [InlineData("OSX", "/xdg", "/home/kid/Library/Application Support/BurgerBuddies/preferences.json")]
    [InlineData("Windows", "/xdg", @"C:\Users\kid\AppData\Roaming\BurgerBuddies\preferences.json")]
    public void Progress_is_kept_in_the_data_folder_of_each_os(string os, string? xdgDataHome, string expected)
    {
        var env = Env(("XDG_DATA_HOME", xdgDataHome));

        Assert.Equal(expected, PreferencesPath.Progress(App, env, OSPlatform.Create(os)));
    }

    /// <summary>
    /// Window state follows XDG_STATE_HOME on Linux, with .local/state under HOME as the fallback,
    /// and shares the progress folder on the other two.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/st", "/st/BurgerBuddies/window.json")]
    [InlineData("Linux", null, "/home/kid/.local/state/BurgerBuddies/window.json")]
    [InlineData("OSX", "/st", "/home/kid/Library/Application Support/BurgerBuddies/window.json")]
    [InlineData("Windows", "/st", @"C:\Users\kid\AppData\Roaming\BurgerBuddies\window.json")]
    public void The_window_is_state_on_linux_and_beside_the_progress_elsewhere(string os, string? xdgStateHome, string expected)
    {
        var env = Env(("XDG_STATE_HOME", xdgStateHome));

        Assert.Equal(expected, PreferencesPath.Window(App, env, OSPlatform.Create(os)));
    }

    /// <summary>
    /// Null on macOS and Windows means there is no older place to move from, even with the variable
    /// set.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/cfg", "/cfg/BurgerBuddies/preferences.json")]
    [InlineData("Linux", null, "/home/kid/.config/BurgerBuddies/preferences.json")]
    [InlineData("OSX", "/cfg", null)]
    [InlineData("Windows", "/cfg", null)]
    public void Only_linux_had_the_progress_elsewhere_before(string os, string? xdgConfigHome, string? expected)
    {
        var env = Env(("XDG_CONFIG_HOME", xdgConfigHome));

        Assert.Equal(expected, PreferencesPath.Old(App, PreferencesPath.FileName, env, OSPlatform.Create(os)));
    }

    // HOME unset: the account's home folder if it really is one, and never the shared temp folder.
    [Theory]
    [InlineData("Linux", null, null)]
    [InlineData("Linux", "", null)]
    [InlineData("Linux", "/", null)]
    [InlineData("Linux", "/no/such/home", null)]
    [InlineData("Linux", "relative", null)]
    [InlineData("Linux", "TEMP", "TEMP/.local/share/BurgerBuddies/preferences.json")]
    [InlineData("OSX", null, null)]
    [InlineData("Windows", null, null)]
    public void Without_a_home_of_the_users_own_there_is_no_progress_file(string os, string? accountHome, string? expected)
    {
        string temp = Path.GetTempPath().TrimEnd('/');
        // Every variable reads as unset, APPDATA included, so only the account's home can supply a
        // folder.
        Func<string, string?> env = _ => null;

        // TEMP in the data is swapped for the machine's temp folder, used here as an absolute
        // folder that exists. The root, a missing folder and a relative path are refused.
        string? path = PreferencesPath.Progress(App, env, OSPlatform.Create(os), () => accountHome == "TEMP" ? temp : accountHome);

        Assert.Equal(expected?.Replace("TEMP", temp, StringComparison.Ordinal), path);
        // In the TEMP case the window is asked for with no home at all, so null is right for every
        // row.
        Assert.Null(PreferencesPath.Window(App, env, OSPlatform.Create(os), () => accountHome == "TEMP" ? null : accountHome));
    }

    /// <summary>
    /// An absolute XDG folder is enough by itself, so a missing home must not lead to null.
    /// </summary>
    [Fact]
    public void A_data_folder_set_without_home_is_used()
    {
        Assert.Equal("/data/BurgerBuddies/preferences.json",
            PreferencesPath.Progress(App, name => name == "XDG_DATA_HOME" ? "/data" : null, OSPlatform.Linux, () => null));
    }

    /// <summary>
    /// Both kinds of slash and the drive colon are refused even when building a Linux path, as are
    /// an empty name and the parent folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    [InlineData(@"a\b")]
    [InlineData("C:")]
    public void Refuses_an_app_name_that_is_not_one_folder(string appName)
    {
        Assert.Throws<ArgumentException>(() => PreferencesPath.Progress(appName, _ => "/cfg", OSPlatform.Linux));
    }

    /// <summary>
    /// Imitates an environment with HOME and APPDATA set plus the one XDG variable under test. Any
    /// other name reads as null, like an unset variable, so a method that consults the wrong XDG
    /// variable falls back and fails the test.
    /// </summary>
    private static Func<string, string?> Env((string Name, string? Value) xdg)
    {
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/kid",
            [xdg.Name] = xdg.Value,
            ["APPDATA"] = @"C:\Users\kid\AppData\Roaming",
        };
        return name => env.GetValueOrDefault(name);
    }
}
