/*
 * Checks one YAML step mapping and builds the matching WalkthroughStep from it. Step notes the
 * step number for error messages and calls Read, which finds the single kind key and rejects
 * unknown options; Build then picks the case for that kind and hands drags to Drag. Values are
 * fetched through Option, Text, Number and Numbers, and the last three report bad ones through
 * Fail. Problems are collected in the shared error list instead of thrown, and a null step comes
 * with at least one entry there.
 */
using System.Numerics;
using BurgerBuddies.Engine.Input;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>Turns one step's mapping into a step, writing every problem to the file's error list.</summary>
internal sealed class StepReader(string file, List<string> errors)
{
    /// <summary>
    /// Above 0 only while Step is running, which tells Fail whether to name a step.
    /// </summary>
    private int _number;

    /// <summary>
    /// Points at the node's line and column, as in "file:12:5: step 3: message"; outside Step the
    /// step part is left out.
    /// </summary>
    public void Fail(YamlNode node, string message) =>
        errors.Add(_number > 0
            ? $"{file}:{node.Start.Line}:{node.Start.Column}: step {_number}: {message}"
            : $"{file}:{node.Start.Line}:{node.Start.Column}: {message}");

    public WalkthroughStep? Step(YamlNode node, int number)
    {
        _number = number;
        try
        {
            return Read(node, number);
        }
        finally
        {
            // Reset even when Read throws, so later errors outside a step don't carry this number.
            _number = 0;
        }
    }

    private WalkthroughStep? Read(YamlNode node, int number)
    {
        if (node is not YamlMappingNode map) { Fail(node, $"a step is a mapping with one of: {WalkthroughParser.KnownKinds}"); return null; }
        // Exactly one key must name a kind: with both press and drag there is no telling which is
        // meant.
        var kinds = map.Children.Keys.Select(WalkthroughParser.Key).Where(WalkthroughParser.IsKnownKind).ToList();
        if (kinds.Count != 1)
        {
            Fail(map, kinds.Count == 0 ? $"no step kind (one of: {WalkthroughParser.KnownKinds})" : $"more than one step kind: {string.Join(", ", kinds)}");
            return null;
        }
        var kind = kinds[0];
        var allowed = WalkthroughParser.OptionsOf(kind);
        // A bad key only clears this flag, so the loop goes on to report the others and Build
        // still checks the values before the step is dropped.
        var ok = true;
        foreach (var keyNode in map.Children.Keys)
        {
            var key = WalkthroughParser.Key(keyNode);
            if (key == kind || allowed.Contains(key)) continue;
            Fail(keyNode, allowed.Length == 0 ? $"unknown key '{key}' ('{kind}' takes no options)" : $"unknown key '{key}' (known for {kind}: {string.Join(", ", allowed)})");
            ok = false;
        }
        var value = map.Children[kind];
        var step = Build(kind, value, map);
        return ok && step is not null ? step with { Number = number, Line = (int)map.Start.Line } : null;
    }

    /// <summary>
    /// Null from a reader means its error is already recorded, while an absent option takes its
    /// default: no circle gives 0, but a bad circle gives null and so no step.
    /// </summary>
    private WalkthroughStep? Build(string kind, YamlNode value, YamlMappingNode map)
    {
        switch (kind)
        {
            case "wait": return Number(value, "wait", ZeroOrMore) is { } s ? new WaitStep(s) : null;
            case "waitFor":
                var timeout = Option(map, "timeout") is { } t ? Number(t, "timeout", AboveZero) : WaitForStep.DefaultTimeout;
                return Text(value, kind) is { } path && timeout is { } limit ? new WaitForStep(path, limit) : null;
            case "press": return Text(value, kind) is { } p ? new PressStep(p) : null;
            case "drag": return Drag(value, map);
            case "hold":
                // Frames and circle are read before the path is tested, so one pass reports
                // problems in all three.
                var frames = Option(map, "frames") is { } f ? Number(f, "frames", WholeAboveZero) : Missing(map, "hold needs 'frames'");
                var circle = Option(map, "circle") is { } c ? Number(c, "circle", ZeroOrMore) : 0;
                return Text(value, kind) is { } h && frames is { } n && circle is { } r ? new HoldStep(h, (int)n, r) : null;
            case "key":
                if (Text(value, kind) is not { } k) return null;
                if (WalkthroughParser.TryKey(k, out var key)) return new KeyStep(key);
                Fail(value, $"unknown key name '{k}' (known: {string.Join(", ", Enum.GetNames<Key>().Select(n => n.ToLowerInvariant()))})");
                return null;
            // A kind without a case above lands here and has its value read as a picture name.
            default:
                if (Text(value, kind) is not { } shot) return null;
                if (WalkthroughParser.IsSafeName(shot)) return new ShotStep(shot);
                Fail(value, $"picture name '{shot}' may only use letters, digits, '-', '_' and '.' (and not start with '.')");
                return null;
        }
    }

    private DragStep? Drag(YamlNode value, YamlMappingNode map)
    {
        var to = Option(map, "to");
        var by = Option(map, "by");
        // Equal null tests mean that both or neither were given, and either way the drag is
        // refused.
        if ((to is null) == (by is null)) { Fail(map, "drag needs exactly one of 'to' or 'by'"); return null; }
        var seconds = Option(map, "seconds") is { } s ? Number(s, "seconds", AboveZero) : DragStep.DefaultSeconds;
        var item = Text(value, "drag");
        var targets = new List<string>();
        Vector2? offset = null;
        if (to is YamlSequenceNode list)
        {
            foreach (var t in list) if (Text(t, "to") is { } path) targets.Add(path);
            if (list.Children.Count == 0) Fail(to, "'to' needs at least one target");
            // A blank entry adds no path but does record an error, so 2 paths from 3 entries gives
            // no step.
            if (targets.Count != list.Children.Count) return null;
        }
        else if (to is not null)
        {
            if (Text(to, "to") is not { } path) return null;
            targets.Add(path);
        }
        else if (Numbers(by!, "by", 2) is { } xy) offset = WalkthroughParser.Pair(xy);
        else return null;
        return item is not null && seconds is { } secs ? new DragStep(item, targets, offset, secs) : null;
    }

    private static YamlNode? Option(YamlMappingNode map, string key) => map.Children.TryGetValue(key, out var v) ? v : null;

    private float? Missing(YamlNode node, string message)
    {
        Fail(node, message);
        return null;
    }

    public string? Text(YamlNode node, string what)
    {
        if (node is YamlScalarNode { Value: { Length: > 0 } v } && !string.IsNullOrWhiteSpace(v)) return v;
        Fail(node, $"'{what}' needs a value");
        return null;
    }

    private static readonly (Func<float, bool> Holds, string Rule) ZeroOrMore = (x => x >= 0, "a number, 0 or more");
    private static readonly (Func<float, bool> Holds, string Rule) AboveZero = (x => x > 0, "a number above 0");
    /// <summary>
    /// 2.5 fails because its floor is 2, so Build's cast of the frame count to int drops no
    /// fraction.
    /// </summary>
    private static readonly (Func<float, bool> Holds, string Rule) WholeAboveZero = (x => x >= 1 && x == MathF.Floor(x) && x <= int.MaxValue, "a whole number, 1 or more");

    private float? Number(YamlNode node, string what, (Func<float, bool> Holds, string Rule) range)
    {
        if (node is YamlScalarNode { Value: var v } && WalkthroughParser.TryNumber(v, out var x) && range.Holds(x)) return x;
        Fail(node, $"'{what}' must be {range.Rule}");
        return null;
    }

    /// <summary>
    /// All or nothing: [120, 0] gives both values, while a wrong length or a bad entry gives one
    /// error for the whole list and null.
    /// </summary>
    private float[]? Numbers(YamlNode node, string what, int count)
    {
        if (node is YamlSequenceNode list && list.Children.Count == count)
        {
            var values = new float[count];
            var good = true;
            for (var i = 0; i < count; i++)
                good &= list.Children[i] is YamlScalarNode { Value: var v } && WalkthroughParser.TryNumber(v, out values[i]);
            if (good) return values;
        }
        Fail(node, $"'{what}' must be a list of {count} numbers, like [120, 0]");
        return null;
    }
}
