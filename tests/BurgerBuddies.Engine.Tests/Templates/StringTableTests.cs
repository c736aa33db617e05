/*
 * Checks how texts marked with !key are looked up in the string tables under strings/, with
 * English as the reference. One screen uses a key in a text component and another in a behaviour
 * field, so both routes are covered. The tests pick the language by locale at load, switch it on a
 * loaded library, and then break the tables or the screen to see the load refused at the right
 * place.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

public sealed class StringTableTests
{
    private const string English = "hello: Hello!\nbye: Bye\n";
    private const string German = "hello: Hallo!\nbye: Tschüss\n";
    private const string Screen = "root:\n  text: { text: !key hello, size: 30 }\n  behaviours:\n    - { type: TemplateProbe, fields: { label: !key bye } }\n";

    private static ContentFolder Folder(string german = German, string screen = Screen) =>
        new ContentFolder().Write("strings/en.yaml", English).Write("strings/de.yaml", german).Write("screens/words.yaml", screen);

    /// <summary>
    /// The language is the part of the locale before the underscore, so de_DE.UTF-8 and de_AT@euro
    /// both give de. A language without a table, the C locale and null all end at English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de", "Hallo!", "Tschüss")]
    [InlineData("de_AT@euro", "de", "Hallo!", "Tschüss")]
    [InlineData("fr_FR.UTF-8", "en", "Hello!", "Bye")]
    [InlineData("C", "en", "Hello!", "Bye")]
    [InlineData(null, "en", "Hello!", "Bye")]
    public void Texts_come_from_the_table_of_the_locale_with_English_as_the_fallback(string? locale, string language, string text, string field)
    {
        using var folder = Folder();
        var library = ContentLibrary.Load(folder.Path, new BehaviourRegistry(typeof(TemplateProbe).Assembly), ContentFolder.Audio, locale);

        var root = library.Screen("words").Build();
        Assert.Equal(language, library.Strings.Language);
        Assert.Equal(text, root.Require<TextLabel>().Text);
        Assert.Equal(field, root.Require<TemplateProbe>().label);
        Assert.Equal(field, library.Strings["bye"]);
    }

    [Fact]
    public void A_language_chosen_later_is_in_every_build_from_then_on_and_a_label_keeps_its_key()
    {
        using var folder = Folder();
        var library = ContentLibrary.Load(folder.Path, new BehaviourRegistry(typeof(TemplateProbe).Assembly), ContentFolder.Audio, "en");
        var before = library.Screen("words").Build();

        // Switching returns true for a language that has a table. The later call with xx returns
        // false and must leave German in place.
        Assert.True(library.UseLanguage("de"));
        var after = library.Screen("words").Build();
        Assert.False(library.UseLanguage("xx"));

        // The tree built before the switch keeps its English text, because a switch reaches only
        // later builds.
        Assert.Equal(("Hello!", "Hallo!"), (before.Require<TextLabel>().Text, after.Require<TextLabel>().Text));
        Assert.Equal("Tschüss", after.Require<TemplateProbe>().label);
        Assert.Equal(("de", "hello"), (library.Strings.Language, after.Require<TextLabel>().Key));
        Assert.Equal("Bye", library.StringsIn("en")!["bye"]);
    }

    /// <summary>
    /// Each row gives a name, the German table, the screen, the start of the error and a part of
    /// its message. A missing key has no line of its own, so that error points at 1:1 of the German
    /// table and names the English line instead.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        { "a key the tables lack", German, Screen.Replace("!key bye", "!key by", StringComparison.Ordinal),
            "content/screens/words.yaml:4:47: words:", "TemplateProbe.label: no text 'by' in content/strings/en.yaml (did you mean 'bye'?" },
        { "a table without a key", "hello: Hallo!\n", Screen,
            "content/strings/de.yaml:1:1:", "missing the text 'bye' (content/strings/en.yaml:2)" },
        { "a key English lacks", German + "helo: Hallo\n", Screen,
            "content/strings/de.yaml:3:1:", "'helo' is not a key of content/strings/en.yaml (did you mean 'hello'?" },
        { "a key mistagged", German, Screen.Replace("!key hello", "!kye hello", StringComparison.Ordinal),
            "content/screens/words.yaml:2:17: words:", "text.text: unknown tag '!kye'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_missing_or_unknown_text_is_a_load_error_at_its_file_and_line(string name, string german, string screen, string where, string what)
    {
        using var folder = Folder(german, screen);

        // No locale is passed here, yet faults in the German table must still be reported, so a
        // table is checked even when nobody asked for its language.
        var e = Assert.Throws<TemplateException>(() => folder.Load());

        var error = Assert.Single(e.Errors);
        Assert.True(error.ToString().StartsWith(where, StringComparison.Ordinal), $"{name}: {error}");
        Assert.Contains(what, error.Message, StringComparison.Ordinal);
    }
}
