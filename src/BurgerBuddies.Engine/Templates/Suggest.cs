namespace BurgerBuddies.Engine.Templates;

/// <summary>The hint after an unknown name: the closest known name when there is one, and a short list of the rest.</summary>
internal static class Suggest
{
    private const int ListedAtMost = 12;

    public static string Hint(string name, IEnumerable<string> known)
    {
        var all = known.Order(StringComparer.Ordinal).ToArray();
        if (all.Length == 0) return "";
        // A near spelling, else a name that starts with what was written ("parts/guide" for "parts/guide_hand").
        var close = all.Select(k => (k, d: Distance(name.ToLowerInvariant(), k.ToLowerInvariant())))
            .Where(x => x.d <= Math.Max(1, name.Length / 3))
            .OrderBy(x => x.d)
            .Select(x => x.k)
            .FirstOrDefault()
            ?? all.FirstOrDefault(k => name.Length >= 3 && k.StartsWith(name, StringComparison.OrdinalIgnoreCase));
        var list = all.Length <= ListedAtMost ? string.Join(", ", all) : string.Join(", ", all.Take(ListedAtMost)) + ", ...";
        return close is null ? $" (known: {list})" : $" (did you mean '{close}'? known: {list})";
    }

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
