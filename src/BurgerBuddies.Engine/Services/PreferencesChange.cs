namespace BurgerBuddies.Engine.Services;

/// <summary>One change the game made, kept in order until it is on disk: a value set, everything cleared, or an edit
/// of several values at once (run again on what is stored when it is written).</summary>
internal sealed class PreferencesChange
{
    private readonly string? key;
    private readonly int value;
    private readonly Action<IPreferences>? edit;

    private PreferencesChange(string? key, int value, Action<IPreferences>? edit, bool clears)
    {
        this.key = key;
        this.value = value;
        this.edit = edit;
        Clears = clears;
    }

    /// <summary>Clears everything stored before it: what was on disk does not matter to a write that holds it.</summary>
    public bool Clears { get; }

    /// <summary>The key a plain set changes; null for a clear or an edit.</summary>
    public string? Key => Clears || edit is not null ? null : key;

    /// <summary>The same changes with what later ones make of no account left out (sets overwritten before any edit
    /// could read them, everything before a clear): a run of failed writes does not grow without end.</summary>
    public static List<PreferencesChange> Compact(List<PreferencesChange> changes)
    {
        int start = Math.Max(0, changes.FindLastIndex(c => c.Clears));
        var kept = new List<PreferencesChange>();
        var later = new HashSet<string>(StringComparer.Ordinal);
        for (int i = changes.Count - 1; i >= start; i--)
        {
            PreferencesChange change = changes[i];
            if (change.Key is not { } k) later.Clear(); // an edit may read any key set before it
            else if (!later.Add(k)) continue;
            kept.Add(change);
        }

        kept.Reverse();
        return kept;
    }

    public static PreferencesChange Set(string key, int value) => new(key, value, null, clears: false);

    public static PreferencesChange Clear() => new(null, 0, null, clears: true);

    public static PreferencesChange Of(Action<IPreferences> edit) => new(null, 0, edit, clears: false);

    /// <summary>Changes nothing, but its write lays what is stored over the file again.</summary>
    public static PreferencesChange Rewrite() => new(null, 0, static _ => { }, clears: false);

    public void ApplyTo(Dictionary<string, int> values)
    {
        if (Clears) values.Clear();
        else if (edit is not null) edit(new MemoryPreferences(values));
        else values[key!] = value;
    }
}
