/*
 * Turns a YAML node into a ValuePlan according to the type of the place it is written to. Convert
 * handles empty nodes first, then tries the exact-type table, enums, block classes, component
 * references, and arrays or lists, whose items go back through Convert. Supports answers
 * beforehand whether a type has such a route, so a new kind of value has to be added to both.
 * Problems are reported through the FileCompiler with the label of the place, and the caller gets
 * null.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>The one place where each value type a template can write is read: by the declared type of the field,
/// property or component key it goes to. Enums, components, arrays and lists are read by rule, the rest by table.</summary>
internal static class ValueConverters
{
    /// <summary>
    /// A null result means failure, already reported; a value that is legitimately null is
    /// ConstantValue.Null instead.
    /// </summary>
    private delegate ValuePlan? Converter(YamlNode node, string label, FileCompiler c);

    /// <summary>
    /// Looked up by exact type, so neither a subclass nor a nullable such as int? matches. Most
    /// entries read their value once into a constant, but a SceneObject entry keeps a reference,
    /// because the object it names exists only within a built copy.
    /// </summary>
    private static readonly Dictionary<Type, Converter> Table = new()
    {
        [typeof(int)] = (n, l, c) => c.Int(n, l, out var v) ? new ConstantValue(v) : null,
        [typeof(float)] = (n, l, c) => c.Float(n, l, out var v) ? new ConstantValue(v) : null,
        [typeof(double)] = Double,
        [typeof(bool)] = (n, l, c) => c.Bool(n, l, out var v) ? new ConstantValue(v) : null,
        [typeof(string)] = (n, l, c) => c.LocalTextPlan(n, l),
        [typeof(Vector2)] = (n, l, c) => c.ReadVector2(n, l, out var v) ? new ConstantValue(v) : null,
        [typeof(Vector3)] = (n, l, c) => c.ReadVector3(n, l, 0, 2, out var v) ? new ConstantValue(v) : null,
        [typeof(Color4)] = Colour,
        [typeof(Sprite)] = (n, l, c) => c.SpriteNamed(n, l) is { } s ? new ConstantValue(s) : null,
        [typeof(AnimationClip)] = (n, l, c) => c.ClipNamed(n, l) is { } clip ? new ConstantValue(clip) : null,
        [typeof(AudioClip)] = (n, l, c) => c.AudioNamed(n, l) is { } a ? new ConstantValue(a) : null,
        [typeof(SceneTemplate)] = (n, l, c) => c.TemplateNamed(n, l) is { } t ? new ConstantValue(t) : null,
        [typeof(SceneObject)] = (n, l, c) => c.Reference(n, l, null) is { } r ? new ObjectValue(r) : null,
    };

    // List<T> for the element types a template can write; arrays need no maker.
    private static readonly Dictionary<Type, Func<int, IList>> ListMakers = new()
    {
        [typeof(int)] = static n => new List<int>(n),
        [typeof(float)] = static n => new List<float>(n),
        [typeof(double)] = static n => new List<double>(n),
        [typeof(bool)] = static n => new List<bool>(n),
        [typeof(string)] = static n => new List<string>(n),
        [typeof(Vector2)] = static n => new List<Vector2>(n),
        [typeof(Vector3)] = static n => new List<Vector3>(n),
        [typeof(Color4)] = static n => new List<Color4>(n),
        [typeof(Sprite)] = static n => new List<Sprite>(n),
        [typeof(AnimationClip)] = static n => new List<AnimationClip>(n),
        [typeof(AudioClip)] = static n => new List<AudioClip>(n),
        [typeof(SceneTemplate)] = static n => new List<SceneTemplate>(n),
        [typeof(SceneObject)] = static n => new List<SceneObject>(n),
    };

    /// <summary>Whether a template can write a value of the type; <paramref name="blocks"/> knows the block classes.</summary>
    public static bool Supports(Type type, BehaviourRegistry blocks) =>
        Table.ContainsKey(type) || type.IsEnum || typeof(Component).IsAssignableFrom(type) || blocks.Block(type, out _) is not null ||
        (ElementOf(type) is { } element && Supports(element, blocks) && (type.IsArray || ListMakers.ContainsKey(element)));

    /// <summary>The plan of the value, or null after reporting why it cannot be read.</summary>
    /// <param name="enumIgnoreCase">Component keys take enum names in any case ("horizontal"); behaviour fields exactly.</param>
    public static ValuePlan? Convert(YamlNode node, Type type, string label, FileCompiler c, bool allowNull, bool enumIgnoreCase = false)
    {
        if (NodeReader.IsNull(node))
        {
            // Null is accepted only where the caller allows it and the type can hold it; an int or
            // a Vector2 without a value is an error either way.
            if (allowNull && !type.IsValueType) return ConstantValue.Null;
            // An unquoted #ffcc00 is a comment to YAML, so the value arrives here empty and the
            // colour the author typed is lost; hence the extra advice.
            var hint = type == typeof(Color4) ? " (quote colours, \"#ffcc00\": an unquoted # starts a YAML comment)" : "";
            c.Error(node, $"{label}: needs a value ({NameOf(type)}){hint}");
            return null;
        }
        if (Table.TryGetValue(type, out var converter)) return converter(node, label, c);
        if (type.IsEnum) return Enum(node, type, label, c, enumIgnoreCase);
        // Block returns the class together with its creator, so create is set whenever block is.
        if (c.Blocks.Block(type, out var create) is { } block) return c.BlockPlan(node, block, create!, label);
        if (typeof(Component).IsAssignableFrom(type))
            return c.Reference(node, label, type) is { } r ? new ComponentValue(r, type) : null;
        // An array may hold whatever Convert can read, but a List needs an entry in ListMakers: an
        // array of an enum type works, while a List of the same enum ends in the error below.
        // Supports applies the same condition.
        if (ElementOf(type) is { } element && (type.IsArray || ListMakers.ContainsKey(element)))
            return Sequence(node, type, element, label, c);
        c.Error(node, $"{label}: a {NameOf(type)} cannot be set from a template");
        return null;
    }

    /// <summary>
    /// Nested types are named from the outside in: float[][] reads "list of list of number".
    /// </summary>
    public static string NameOf(Type type) =>
        ElementOf(type) is { } e ? $"list of {NameOf(e)}" : type == typeof(float) ? "number" : type == typeof(int) ? "whole number" : type.Name;

    /// <summary>
    /// Accepts one-dimensional arrays and List&lt;T&gt; itself. An int[,], an IList&lt;int&gt; or a
    /// class derived from List&lt;int&gt; gives null and so does not count as a list.
    /// </summary>
    private static Type? ElementOf(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Reads the items in order, labelling each with its index, so a bad second entry of "sizes" is
    /// reported as "sizes[1]".
    /// </summary>
    private static ValuePlan? Sequence(YamlNode node, Type type, Type element, string label, FileCompiler c)
    {
        if (node is not YamlSequenceNode seq)
        {
            c.Error(node, $"{label}: expected a list [ ], found {NodeReader.Describe(node)}");
            return null;
        }
        var items = new ValuePlan[seq.Children.Count];
        var ok = true;
        for (var i = 0; i < items.Length; i++)
        {
            // Empty items are allowed for reference types: a string array may contain null, an int
            // array may not.
            var item = Convert(seq.Children[i], element, $"{label}[{i}]", c, allowNull: true);
            ok &= item is not null;
            // The loop goes on after a failure so that all bad items are reported in one load. The
            // filler only keeps the slot occupied; the array is dropped below once ok is false.
            items[i] = item ?? ConstantValue.Null;
        }
        if (!ok) return null;
        return type.IsArray ? new ArrayValue(type, items) : new ListValue(ListMakers[element], items);
    }

    /// <summary>
    /// Compares against the member names instead of handing the text to Enum.Parse, which would
    /// also take numbers such as "2" and comma-separated names. When case is ignored, the first
    /// matching name wins.
    /// </summary>
    private static ConstantValue? Enum(YamlNode node, Type type, string label, FileCompiler c, bool ignoreCase)
    {
        if (c.Text(node, label) is not { } text) return null;
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var name in System.Enum.GetNames(type))
            if (string.Equals(name, text, comparison)) return new ConstantValue(System.Enum.Parse(type, name));
        c.Error(node, $"{label}: '{text}' is not a member of {type.Name}{Suggest.Hint(text, System.Enum.GetNames(type))}");
        return null;
    }

    private static ConstantValue? Double(YamlNode node, string label, FileCompiler c)
    {
        if (c.Text(node, label) is not { } text) return null;
        // The culture is fixed, so "1.5" reads the same on every machine and "1,5" is refused. The
        // finite test turns away "NaN", "Infinity" and numbers too large for a double, such as
        // "1e999", which parse as infinity.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)) return new ConstantValue(v);
        c.Error(node, $"{label}: expected a number, found {NodeReader.Describe(node)}");
        return null;
    }

    private static ConstantValue? Colour(YamlNode node, string label, FileCompiler c)
    {
        if (c.Text(node, label) is not { } text) return null;
        try
        {
            // Throwing here sends a missing # to the same message as hex digits that FromHex
            // rejects with a FormatException.
            if (!text.StartsWith('#')) throw new FormatException();
            return new ConstantValue(Color4.FromHex(text));
        }
        catch (FormatException)
        {
            c.Error(node, $"{label}: '{text}' is not a colour (\"#rrggbb\" or \"#rrggbbaa\", in quotes)");
            return null;
        }
    }
}
