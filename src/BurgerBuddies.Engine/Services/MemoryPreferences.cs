namespace BurgerBuddies.Engine.Services;

/// <summary>Preferences that live as long as the process: tests, the headless host, and a game with nowhere safe to save.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values;

    public MemoryPreferences()
        : this(new Dictionary<string, int>(StringComparer.Ordinal))
    {
    }

    /// <summary>A view that reads and writes <paramref name="values"/> itself.</summary>
    internal MemoryPreferences(Dictionary<string, int> values) => this.values = values;

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll() => values.Clear();
}
