namespace BurgerBuddies.Engine.Templates;

/// <summary>The texts of one language (content/strings/LANG.yaml) by key: what templates write as <c>!key NAME</c>
/// and what code looks up for texts it builds. Every table has every key of the English one (checked at load).</summary>
public sealed class StringTable(string language, IReadOnlyDictionary<string, string> texts)
{
    public static readonly StringTable Empty = new("en", new Dictionary<string, string>());

    /// <summary>The table's file name without .yaml: "en", "de", ...</summary>
    public string Language { get; } = language;

    public IReadOnlyCollection<string> Keys => (IReadOnlyCollection<string>)texts.Keys;

    public bool TryGet(string key, out string text)
    {
        if (texts.TryGetValue(key, out var found)) { text = found; return true; }
        text = "";
        return false;
    }

    public string this[string key] => texts.TryGetValue(key, out var text)
        ? text
        : throw new KeyNotFoundException($"no text '{key}' in content/strings/{Language}.yaml{Suggest.Hint(key, texts.Keys)}");
}
