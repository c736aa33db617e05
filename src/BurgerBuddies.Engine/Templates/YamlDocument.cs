using BurgerBuddies.Engine.Files;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Parses one content file into YamlDotNet's node model (which keeps each node's line and column).</summary>
internal static class YamlDocument
{
    /// <summary>The root node of the file's single document, or null after reporting why there is none.</summary>
    public static YamlNode? Load(string path, string shownAs, ErrorSink errors) =>
        YamlAhead.TryTake(path, shownAs, errors, out var root) ? root : LoadNow(path, shownAs, errors);

    /// <summary>Reads and parses the file on this thread.</summary>
    internal static YamlNode? LoadNow(string path, string shownAs, ErrorSink errors)
    {
        if (ContentFile.TryReadText(path, YamlLimits.MaxFileBytes, out var problem) is not { } text)
        {
            errors.Add(shownAs, 1, 1, "", $"cannot read the file: {problem}");
            return null;
        }
        return Parse(text, shownAs, errors);
    }

    public static YamlNode? Parse(string text, string shownAs, ErrorSink errors)
    {
        YamlStream stream;
        try
        {
            stream = YamlLimits.Load(text);
        }
        catch (YamlLimitException e)
        {
            errors.Add(shownAs, (int)e.Start.Line, (int)e.Start.Column, "", Plain(e));
            return null;
        }
        catch (YamlException e)
        {
            errors.Add(shownAs, (int)e.Start.Line, (int)e.Start.Column, "", $"YAML syntax error: {Plain(e)}");
            return null;
        }
        catch (InvalidOperationException)
        {
            // YamlDotNet gives no position for some unclosed brackets; point at the last thing that did parse.
            var (line, column) = YamlLimits.LastGoodMark(text);
            errors.Add(shownAs, line, column, "", "YAML syntax error: unexpected end of a [ ] or { } list near here");
            return null;
        }
        if (stream.Documents.Count == 0)
        {
            errors.Add(shownAs, 1, 1, "", "the file is empty");
            return null;
        }
        if (stream.Documents.Count > 1)
        {
            var second = stream.Documents[1].RootNode.Start;
            errors.Add(shownAs, (int)second.Line, (int)second.Column, "", "the file holds more than one YAML document");
            return null;
        }
        return stream.Documents[0].RootNode;
    }

    private static string Plain(YamlException e)
    {
        // YamlDotNet appends the position to some messages; we print our own.
        var m = e.Message;
        var cut = m.IndexOf("(Line:", StringComparison.Ordinal);
        m = (cut > 0 ? m[..cut] : m).Trim();
        const string duplicate = "Duplicate key ";
        return m.StartsWith(duplicate, StringComparison.Ordinal) ? $"the key '{m[duplicate.Length..]}' is written twice" : m;
    }
}
