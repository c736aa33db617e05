using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Reads values out of one file's YAML nodes, reporting each fault with the file, the node's line and column
/// and the object being read. Inside a repeat, "{i}" in any value becomes <see cref="Index"/>.</summary>
internal class NodeReader(string file, ErrorSink errors)
{
    public string File { get; } = file;
    public ErrorSink Errors { get; } = errors;
    /// <summary>The object (or clip) the errors are about.</summary>
    public string ObjectPath { get; set; } = "";
    /// <summary>The index of the nearest enclosing repeat, or null outside repeats.</summary>
    public int? Index { get; set; }

    public void Error(YamlNode node, string message) =>
        Errors.Add(File, (int)node.Start.Line, (int)node.Start.Column, ObjectPath, message);

    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    public static string Describe(YamlNode node) => node switch
    {
        YamlMappingNode => "a mapping { }",
        YamlSequenceNode => "a list [ ]",
        _ when IsNull(node) => "nothing",
        YamlScalarNode s => $"'{s.Value}'",
        _ => "something else",
    };

    /// <summary>The scalar's text with "{i}" replaced; null (reported) when the node is not a single value.</summary>
    public string? Text(YamlNode node, string what)
    {
        if (node is YamlScalarNode s) return Substitute(s.Value ?? "");
        Error(node, $"{what}: expected a single value, found {Describe(node)}");
        return null;
    }

    public string Substitute(string text) =>
        Index is { } i && text.Contains("{i}", StringComparison.Ordinal) ? text.Replace("{i}", i.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : text;

    public bool Float(YamlNode node, string what, out float value)
    {
        value = 0;
        var text = Text(node, what);
        if (text is null) return false;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        Error(node, $"{what}: expected a number, found {Describe(node)}");
        return false;
    }

    public bool Int(YamlNode node, string what, out int value)
    {
        value = 0;
        var text = Text(node, what);
        if (text is null) return false;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Error(node, $"{what}: expected a whole number, found {Describe(node)}");
        return false;
    }

    public bool Bool(YamlNode node, string what, out bool value)
    {
        value = false;
        var text = Text(node, what);
        if (text is null) return false;
        if (text is "true" or "True" or "TRUE") { value = true; return true; }
        if (text is "false" or "False" or "FALSE") return true;
        Error(node, $"{what}: expected true or false, found {Describe(node)}");
        return false;
    }

    /// <summary>A list of 2 or 3 numbers (or <paramref name="minCount"/>..3); a missing z becomes <paramref name="z"/>.</summary>
    public bool ReadVector3(YamlNode node, string what, float z, int minCount, out Vector3 value)
    {
        value = default;
        if (node is not YamlSequenceNode seq || seq.Children.Count < minCount || seq.Children.Count > 3)
        {
            Error(node, $"{what}: expected {(minCount == 3 ? "[x, y, z]" : minCount == 2 ? "[x, y] or [x, y, z]" : "[x], [x, y] or [x, y, z]")}, found {Describe(node)}");
            return false;
        }
        var v = new float[] { 0, 0, z };
        for (var i = 0; i < seq.Children.Count; i++)
            if (!Float(seq.Children[i], what, out v[i])) return false;
        value = new Vector3(v[0], v[1], v[2]);
        return true;
    }

    public bool ReadVector2(YamlNode node, string what, out Vector2 value)
    {
        value = default;
        if (node is not YamlSequenceNode { Children.Count: 2 } seq)
        {
            Error(node, $"{what}: expected [x, y], found {Describe(node)}");
            return false;
        }
        if (!Float(seq.Children[0], what, out var x) || !Float(seq.Children[1], what, out var y)) return false;
        value = new Vector2(x, y);
        return true;
    }

    /// <summary>A mapping; a null node reads as an empty mapping (so "canvas:" and "canvas: {}" agree).</summary>
    public YamlMappingNode? Map(YamlNode node, string what)
    {
        if (node is YamlMappingNode m) return m;
        if (IsNull(node)) return new YamlMappingNode();
        Error(node, $"{what}: expected a mapping {{ key: value }}, found {Describe(node)}");
        return null;
    }

    /// <summary>A list; a null node reads as an empty list.</summary>
    public YamlSequenceNode? Sequence(YamlNode node, string what)
    {
        if (node is YamlSequenceNode s) return s;
        if (IsNull(node)) return new YamlSequenceNode();
        Error(node, $"{what}: expected a list, found {Describe(node)}");
        return null;
    }

    /// <summary>The entries of a mapping with their keys as text (keys are never substituted).</summary>
    public IEnumerable<(string Key, YamlNode KeyNode, YamlNode Value)> Entries(YamlMappingNode map)
    {
        foreach (var (k, v) in map.Children)
        {
            if (k is YamlScalarNode { Value: { } key }) yield return (key, k, v);
            else Error(k, $"a key must be a plain name, found {Describe(k)}");
        }
    }

    /// <summary>Reports each key of <paramref name="map"/> not in <paramref name="known"/>.</summary>
    public void OnlyKeys(YamlMappingNode map, string what, params string[] known)
    {
        foreach (var (key, keyNode, _) in Entries(map))
            if (Array.IndexOf(known, key) < 0) Error(keyNode, $"unknown key '{key}' in {what}{Suggest.Hint(key, known)}");
    }

    public static YamlNode? Get(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children)
            if (k is YamlScalarNode s && s.Value == key) return v;
        return null;
    }
}
