using BurgerBuddies.Engine.Components;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>content/strings/*.yaml, one flat table of texts per language. English is the reference: every other table has
/// exactly its keys, and a template's <c>!key NAME</c> must name one of them; the chosen language's text is put in at load.</summary>
internal sealed class StringTables
{
    public const string Reference = "en";
    public const string KeyTag = "!key";

    private readonly Dictionary<string, string> _reference = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StringTable> _byLanguage = new(StringComparer.OrdinalIgnoreCase);
    private string _referenceShown = $"content/strings/{Reference}.yaml";
    private bool _unreadable;

    private StringTables(StringTable chosen, IReadOnlyList<string> languages)
    {
        Chosen = chosen;
        Languages = languages;
    }

    /// <summary>The language templates take their texts from when they are built; <see cref="Use"/> changes it.</summary>
    public StringTable Chosen { get; private set; }
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Builds from now on take this language's texts; false (nothing changes) for a language without a table.</summary>
    public bool Use(string language)
    {
        if (!_byLanguage.TryGetValue(language, out var table)) return false;
        Chosen = table;
        return true;
    }

    /// <summary>One language's table, or null.</summary>
    public StringTable? Table(string language) => _byLanguage.GetValueOrDefault(language);

    /// <param name="locale">A POSIX locale name ("de_DE.UTF-8") or a language ("de"); null or unknown gives English.</param>
    public static StringTables Load(string contentDir, string? locale, ErrorSink errors)
    {
        var files = ContentPaths.FilesIn(Path.Combine(contentDir, "strings"), ".yaml", errors, contentDir);
        var byLanguage = files.ToDictionary(f => Path.GetFileNameWithoutExtension(f)!, f => f, StringComparer.OrdinalIgnoreCase);
        var chosenName = LocaleName.Candidates(locale).FirstOrDefault(byLanguage.ContainsKey) ?? Reference;
        var tables = new StringTables(StringTable.Empty, [.. byLanguage.Keys.Order(StringComparer.Ordinal)]);
        if (files.Length == 0) return tables;
        // A table that could not be read at all is one error, not one per key it lacks (or, for English, one per use).
        var read = files.ToDictionary(f => f, f => Read(f, ContentPaths.Display(f, contentDir), errors));
        if (!byLanguage.TryGetValue(Reference, out var referenceFile))
        {
            errors.Add(ContentPaths.Display(files[0], contentDir), 1, 1, "", $"the strings tables need {Reference}.yaml, the texts every other language is checked against");
            return tables;
        }
        tables._referenceShown = ContentPaths.Display(referenceFile, contentDir);
        if (read[referenceFile] is not { } reference)
        {
            tables._unreadable = true;
            return tables;
        }
        foreach (var (key, entry) in reference) tables._reference[key] = entry.Text;
        foreach (var (file, table) in read)
        {
            if (file == referenceFile || table is null) continue;
            var shown = ContentPaths.Display(file, contentDir);
            foreach (var (key, entry) in table)
                if (!reference.ContainsKey(key))
                    errors.Add(shown, entry.Line, entry.Column, "", $"'{key}' is not a key of {tables._referenceShown}{Suggest.Hint(key, reference.Keys)}");
            foreach (var (key, entry) in reference)
                if (!table.ContainsKey(key))
                    errors.Add(shown, 1, 1, "", $"missing the text '{key}' ({tables._referenceShown}:{entry.Line})");
        }
        foreach (var (language, file) in byLanguage)
        {
            var table = read[file] ?? reference; // an unreadable table is already an error
            // A key a table lacks is already an error; the English text keeps the rest of the report readable.
            var texts = tables._reference.ToDictionary(e => e.Key, e => table.TryGetValue(e.Key, out var t) ? t.Text : e.Value, StringComparer.Ordinal);
            tables._byLanguage[language] = new StringTable(Path.GetFileNameWithoutExtension(file)!, texts);
        }
        tables.Chosen = tables._byLanguage[chosenName];
        return tables;
    }

    /// <summary>The key of a <c>!key NAME</c> node, or null after reporting an unknown key.</summary>
    public string? Key(YamlScalarNode node, string label, NodeReader reader) =>
        Resolve(node, label, reader) is null ? null : reader.Substitute(node.Value ?? "");

    /// <summary>The chosen language's text for a <c>!key NAME</c> node, or null after reporting an unknown key.</summary>
    public string? Resolve(YamlScalarNode node, string label, NodeReader reader)
    {
        var key = reader.Substitute(node.Value ?? "");
        if (Chosen.TryGet(key, out var text)) return text;
        if (_unreadable) return key; // the unreadable table is the error
        reader.Error(node, _reference.Count == 0 && Languages.Count == 0
            ? $"{label}: no text '{key}': there are no strings tables ({_referenceShown})"
            : $"{label}: no text '{key}' in {_referenceShown}{Suggest.Hint(key, _reference.Keys)}");
        return null;
    }

    /// <returns>The table's entries, or null when the file could not be read as a table at all (already reported).</returns>
    private static Dictionary<string, (string Text, int Line, int Column)>? Read(string file, string shown, ErrorSink errors)
    {
        var entries = new Dictionary<string, (string, int, int)>(StringComparer.Ordinal);
        var reader = new NodeReader(shown, errors);
        if (YamlDocument.Load(file, shown, errors) is not { } doc) return null;
        if (doc is not YamlMappingNode map)
        {
            reader.Error(doc, "a strings table is a mapping of keys to texts (key: text)");
            return null;
        }
        foreach (var (key, keyNode, value) in reader.Entries(map))
        {
            if (value is not YamlScalarNode { Value: { Length: > 0 } text } || NodeReader.IsNull(value))
            {
                reader.Error(value, $"'{key}': expected a text, found {NodeReader.Describe(value)}");
                continue;
            }
            // A text that cannot be drawn is its own error; the key still counts as there.
            if (DrawableText.Problem(text) is { } why) reader.Error(value, $"'{key}': {why}");
            entries[key] = (text, (int)keyNode.Start.Line, (int)keyNode.Start.Column);
        }
        return entries;
    }
}
