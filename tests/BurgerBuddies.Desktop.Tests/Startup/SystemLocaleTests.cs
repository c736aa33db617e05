/*
 * Follows a system language setting from its source to the tables to try.
 * SystemLocale.FromEnvironment and WindowsLanguages.Join each give a colon-separated priority list
 * or null, and LocaleName.Candidates turns such a list into table names in order of preference.
 */
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Desktop.Tests.Startup;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData(null, "fr_FR.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8", "fr_FR.UTF-8")]
    [InlineData(null, "", "es_ES.UTF-8", "de_DE.UTF-8", "es_ES.UTF-8")]
    [InlineData(null, null, null, "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, null, null, null)]
    [InlineData("fr:de", null, null, "en_GB.UTF-8", "fr:de:en_GB.UTF-8")] // LANGUAGE goes first
    [InlineData("", null, null, "es_ES.UTF-8", "es_ES.UTF-8")]
    [InlineData("fr:de", "C", null, "de_DE.UTF-8", "C")] // C (and POSIX) ignore LANGUAGE, as gettext does
    [InlineData("fr:de", null, null, "C.UTF-8", "C.UTF-8")]
    [InlineData("fr:de", null, "POSIX", null, "POSIX")]
    [InlineData("fr:de", null, null, null, null)] // no locale is the C locale
    public void LANGUAGE_before_LC_ALL_before_LC_MESSAGES_before_LANG(string? language, string? all, string? messages, string? lang, string? expected)
    {
        // The lookup reads this dictionary instead of the process's environment, so the machine's
        // own locale cannot change a result. A null entry reads as unset.
        var environment = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLocale.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Each regional name is followed by its bare language, and repeats are dropped:
    /// "de-DE:en-US:de" gives de_DE, de, en_US, en, with the last de already listed. C, POSIX and
    /// blank entries add nothing.
    /// </summary>
    [Theory]
    [InlineData("de_AT.UTF-8@euro", "de_AT,de")]
    [InlineData("nl:fr_CA:de", "nl,fr_CA,fr,de")]
    [InlineData("de-DE:en-US:de", "de_DE,de,en_US,en")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX:es", "es")]
    [InlineData(" : ", "")]
    public void A_locale_or_a_priority_list_names_the_tables_to_try_in_order(string locale, string expected)
    {
        Assert.Equal(expected, string.Join(',', LocaleName.Candidates(locale)));
    }

    /// <summary>
    /// A NUL ends each name and one more ends the list; a list with no names gives null, not an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("de-DE\0en-US\0\0", "de-DE:en-US")]
    [InlineData("fr-FR\0\0", "fr-FR")]
    [InlineData("\0\0", null)]
    public void Windows_language_lists_become_priority_lists(string multi, string? expected)
    {
        Assert.Equal(expected, WindowsLanguages.Join(multi));
    }
}
