/*
 * Turns walkthrough YAML into a Walkthrough record, or throws with the errors it found. Load reads
 * the file and hands its text to Parse, which builds the node tree and walks the root's keys, with
 * a StepReader making a step from each list entry. Parse and the reader share one error list,
 * checked after the walk, while an unreadable file or a root that is no mapping stops things
 * earlier. The helpers at the end hold the rules for step kinds, names, keys and numbers.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using BurgerBuddies.Engine.Files;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Templates;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Reads walkthrough files strictly: every unknown key, missing value or bad number is an error naming
/// the file, line and column; all errors of a file are reported together.</summary>
public static partial class WalkthroughParser
{
    /// <summary>Each step kind with the option keys it may carry (documented in content/walkthroughs/README.md).</summary>
    private static readonly Dictionary<string, string[]> Options = new()
    {
        ["wait"] = [],
        ["waitFor"] = ["timeout"],
        ["press"] = [],
        ["drag"] = ["to", "by", "seconds"],
        ["hold"] = ["frames", "circle"],
        ["key"] = [],
        ["shot"] = [],
    };

    /// <summary>
    /// The first character must be a letter or digit, so '..' and '-x' are refused, and a slash
    /// fits nowhere.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_.-]*$")]
    private static partial Regex SafeName();

    public static Walkthrough Load(string path)
    {
        if (ContentFile.TryReadText(path, YamlLimits.MaxFileBytes, out var problem) is not { } text)
            throw new WalkthroughException($"{path}:1:1: cannot read the file: {problem}");
        return Parse(text, path);
    }

    /// <summary>
    /// Nothing is read from disk here: the file argument gives the name ('a/menu.yaml' becomes
    /// 'menu') and the prefix of the errors.
    /// </summary>
    public static Walkthrough Parse(string text, string file)
    {
        var errors = new List<string>();
        var name = Path.GetFileNameWithoutExtension(file);
        YamlMappingNode? root = null;
        try
        {
            var stream = YamlLimits.Load(text);
            // An empty text has no documents, and a list or scalar at the root fails the cast;
            // both end as null with one message.
            root = stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode as YamlMappingNode;
            if (root is null) errors.Add($"{file}:1:1: expected a mapping with 'screen' and 'steps'");
        }
        catch (YamlLimitException e)
        {
            errors.Add($"{file}:{e.Start.Line}:{e.Start.Column}: {e.Message}");
        }
        catch (YamlException e)
        {
            errors.Add($"{file}:{e.Start.Line}:{e.Start.Column}: YAML syntax error: {e.Message}");
        }
        catch (InvalidOperationException)
        {
            // This exception carries no position, unlike the two above, so the place is worked out
            // from the text.
            var (line, column) = YamlLimits.LastGoodMark(text);
            errors.Add($"{file}:{line}:{column}: YAML syntax error: unexpected end of a [ ] or {{ }} list near here");
        }
        // Each way to a null root has added an error by now, so the exception is never empty.
        if (root is null) throw new WalkthroughException(errors);

        var reader = new StepReader(file, errors);
        string screen = "";
        var steps = new List<WalkthroughStep>();
        foreach (var (keyNode, value) in root.Children)
        {
            switch (Key(keyNode))
            {
                case "screen": screen = reader.Text(value, "screen") ?? ""; break;
                // The guarded case must stand before the plain 'steps' case, which catches a value
                // of another type. Steps are numbered by their place in the file, so one that
                // yields null still uses up its number.
                case "steps" when value is YamlSequenceNode list:
                    for (var i = 0; i < list.Children.Count; i++)
                        if (reader.Step(list.Children[i], i + 1) is { } step) steps.Add(step);
                    break;
                case "steps": reader.Fail(value, "'steps' must be a list"); break;
                default: reader.Fail(keyNode, $"unknown key '{Key(keyNode)}' (known: screen, steps)"); break;
            }
        }
        if (!root.Children.ContainsKey("screen")) reader.Fail(root, "missing 'screen'");
        if (!root.Children.ContainsKey("steps")) reader.Fail(root, "missing 'steps'");
        if (errors.Count > 0) throw new WalkthroughException(errors);
        return new Walkthrough(name, file, screen, steps);
    }

    internal static string Key(YamlNode node) => node is YamlScalarNode { Value: { } v } ? v : node.ToString();

    internal static bool IsKnownKind(string kind) => Options.ContainsKey(kind);

    /// <summary>
    /// Throws on a kind that is not in the table, so ask IsKnownKind first.
    /// </summary>
    internal static string[] OptionsOf(string kind) => Options[kind];

    internal static string KnownKinds => string.Join(", ", Options.Keys);

    internal static bool IsSafeName(string name) => SafeName().IsMatch(name);

    /// <summary>
    /// Enum.TryParse also takes numbers, so '5' is turned down by its digit even if a key has that
    /// value. The order matters: empty text fails the parse, before text[0] is read.
    /// </summary>
    internal static bool TryKey(string text, out Key key) =>
        Enum.TryParse(text, ignoreCase: true, out key) && Enum.IsDefined(key) && !char.IsDigit(text[0]);

    /// <summary>
    /// The invariant culture reads '0.5' alike on every machine. 'NaN' parses but is not finite, so
    /// it fails; null fails too.
    /// </summary>
    internal static bool TryNumber(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    internal static Vector2 Pair(float[] xy) => new(xy[0], xy[1]);
}
