namespace BurgerBuddies.Engine.Templates;

/// <summary>The table names a POSIX locale asks for, most exact first: "de_AT.UTF-8@euro" gives "de_AT", then "de".</summary>
public static class LocaleName
{
    public static IReadOnlyList<string> Candidates(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return [];
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        name = name.Replace('-', '_');
        if (name.Length == 0 || name is "C" or "POSIX") return [];
        var language = name.Split('_')[0];
        return language == name ? [name] : [name, language];
    }
}
