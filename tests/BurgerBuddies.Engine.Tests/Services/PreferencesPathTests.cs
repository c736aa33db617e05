/*
 * Pins down the path PreferencesPath.Default builds for each platform, using a variable lookup and
 * an OSPlatform passed in by the test, so the cases do not depend on the machine that runs them.
 * The first theory compares whole paths, separators included; the second expects an
 * ArgumentException for app names that are not a single folder name.
 */
using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class PreferencesPathTests
{
    [Theory]
    [InlineData("Linux", "/home/kid/cfg", "/home/kid/cfg/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "/home/kid/cfg/", "/home/kid/cfg/BurgerBuddies/preferences.json")]
    [InlineData("Linux", null, "/home/kid/.config/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "", "/home/kid/.config/BurgerBuddies/preferences.json")]
    [InlineData("Linux", "relative/cfg", "/home/kid/.config/BurgerBuddies/preferences.json")]
    [InlineData("FreeBSD", "/xdg", "/xdg/BurgerBuddies/preferences.json")]
    [InlineData("OSX", "/xdg", "/home/kid/Library/Application Support/BurgerBuddies/preferences.json")]
    [InlineData("Windows", "/xdg", @"C:\Users\kid\AppData\Roaming\BurgerBuddies\preferences.json")]
    public void Resolves_the_config_folder_of_each_os(string os, string? xdgConfigHome, string expected)
    {
        // HOME and APPDATA are set in every case, so each row also shows what is ignored: "/xdg"
        // changes nothing on OSX or Windows. On Linux a null, empty or relative XDG_CONFIG_HOME
        // falls back to HOME plus .config.
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/kid",
            ["XDG_CONFIG_HOME"] = xdgConfigHome,
            ["APPDATA"] = @"C:\Users\kid\AppData\Roaming",
        };

        string path = PreferencesPath.Default("BurgerBuddies", name => env.GetValueOrDefault(name), OSPlatform.Create(os));

        Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    [InlineData(@"a\b")]
    [InlineData("C:")]
    public void Refuses_an_app_name_that_is_not_one_folder(string appName)
    {
        Assert.Throws<ArgumentException>(() => PreferencesPath.Default(appName, _ => "/cfg", OSPlatform.Linux));
    }
}
