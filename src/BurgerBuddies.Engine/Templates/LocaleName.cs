namespace BurgerBuddies.Engine.Templates;

/// <summary>The table names a locale asks for, most exact first: "de_AT.UTF-8@euro" gives "de_AT", then "de". A
/// priority list, colon-separated as in LANGUAGE ("fr_CA:de"), gives each entry's names in turn.</summary>
public static class LocaleName
{
    public static IReadOnlyList<string> Candidates(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return [];
        var names = new List<string>();
        foreach (var entry in locale.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            foreach (var name in OfOne(entry))
                if (!names.Contains(name)) names.Add(name);
        return names;
    }

    /// <summary>True for the C and POSIX locales (with or without an encoding): they ask for no language at all.</summary>
    public static bool IsPlain(string locale) => Strip(locale) is "C" or "POSIX";

    private static IEnumerable<string> OfOne(string entry)
    {
        var name = Strip(entry).Replace('-', '_');
        if (name.Length == 0 || name is "C" or "POSIX") yield break;
        yield return name;
        var language = name.Split('_')[0];
        if (language != name && language.Length > 0) yield return language;
    }

    private static string Strip(string locale)
    {
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        return cut >= 0 ? name[..cut] : name;
    }
}
