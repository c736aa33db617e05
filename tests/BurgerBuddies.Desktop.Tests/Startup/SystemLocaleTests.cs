/*
 * Checks the precedence of the three locale variables by passing SystemLocale.Messages a
 * dictionary lookup in place of the real environment; an empty value is passed over like an unset
 * one, and with none set the result is null.
 */
using BurgerBuddies.Desktop.Startup;

namespace BurgerBuddies.Desktop.Tests.Startup;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8")]
    [InlineData("", "es_ES.UTF-8", "de_DE.UTF-8", "es_ES.UTF-8")]
    [InlineData(null, null, "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, null, null)]
    public void LC_ALL_wins_over_LC_MESSAGES_over_LANG(string? all, string? messages, string? lang, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLocale.Messages(name => environment.GetValueOrDefault(name)));
    }
}
