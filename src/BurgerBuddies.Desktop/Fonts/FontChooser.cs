namespace BurgerBuddies.Desktop.Fonts;

/// <summary>Picks the font files to try, best first: the bundled face, else a rounded, friendly face when the system has one,
/// then DejaVu Sans, then any sans. fc-match never says no (an unknown family comes back as DejaVu),
/// so an answer counts only when its family is the one asked for.</summary>
public static class FontChooser
{
    public static IReadOnlyList<FontRequest> Wishes { get; } =
    [
        new("Quicksand:bold", "Quicksand"),
        new("Comfortaa:bold", "Comfortaa"),
        new("Andika:bold", "Andika"),
        new("Comic Neue:bold", "Comic Neue"),
        new("DejaVu Sans:bold", "DejaVu Sans"),
        new("sans-serif:bold", null),
    ];

    // raylib reads TrueType and OpenType; a Type1 file "loads" as its tiny default font.
    private static readonly string[] Readable = [".ttf", ".otf"];

    /// <summary>The bundled font when it is there: then the system is not asked (no child processes at start-up).
    /// Only a content folder without it falls back to what fontconfig finds.</summary>
    public static IReadOnlyList<FontMatch> Choose(FontMatch bundled, IFontMatcher matcher, Func<string, bool> fileExists) =>
        fileExists(bundled.File) ? [bundled] : Choose(matcher, fileExists);

    /// <summary>Files in the order to try them; empty means raylib's own font.</summary>
    public static IReadOnlyList<FontMatch> Choose(IFontMatcher matcher, Func<string, bool> fileExists)
    {
        // Each question is a child process of its own: ask them all at once (on threads of their own, as the pool is
        // busy parsing art at start-up), then judge the answers in order.
        var asking = Wishes.Select(w => Task.Factory.StartNew(() => matcher.Match(w.Pattern), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();
        var answers = asking.Select(t => t.GetAwaiter().GetResult()).ToArray();
        var chosen = new List<FontMatch>();
        for (var i = 0; i < answers.Length; i++)
        {
            var wish = Wishes[i];
            if (answers[i] is not { } match) continue;
            if (wish.Family is not null && !HasFamily(match.Family, wish.Family)) continue;
            if (!Readable.Contains(Path.GetExtension(match.File).ToLowerInvariant()) || !fileExists(match.File)) continue;
            if (chosen.Exists(c => c.File == match.File)) continue;
            chosen.Add(match);
        }
        return chosen;
    }

    /// <summary>fc-match may list several names ("Comic Neue,Comic Neue Bold"); case and spaces do not matter.</summary>
    public static bool HasFamily(string answered, string wanted)
    {
        var want = Squash(wanted);
        foreach (var name in answered.Split(','))
            if (Squash(name) == want) return true;
        return false;
    }

    private static string Squash(string s) => s.Replace(" ", "", StringComparison.Ordinal).Trim().ToLowerInvariant();
}
