using System.Collections;
using BurgerBuddies.Engine.Components;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A value as parsed once at load time, made into the real value on each Build.</summary>
internal abstract class ValuePlan
{
    public abstract object? Make(in BuildScope scope);
}

/// <summary>Immutable values (numbers, strings, vectors, colours, sprites, clips, templates) are shared by every copy.</summary>
internal sealed class ConstantValue(object? value) : ValuePlan
{
    public static readonly ConstantValue Null = new(null);

    public object? Value => value;

    public override object? Make(in BuildScope scope) => value;
}

/// <summary>A text from the strings tables, in the language chosen at the time of the build.</summary>
internal sealed class KeyedText(string key, StringTables tables) : ValuePlan
{
    public string Key => key;

    public override object? Make(in BuildScope scope) => tables.Chosen[key];
}

internal sealed class ObjectValue(ObjectRef reference) : ValuePlan
{
    public override object? Make(in BuildScope scope) => scope.Get(reference);
}

/// <summary>The first component of the type on the referenced object.</summary>
internal sealed class ComponentValue(ObjectRef reference, Type type) : ValuePlan
{
    public override object? Make(in BuildScope scope)
    {
        foreach (var c in scope.Get(reference).Components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }
}

/// <summary>Arrays and lists are made fresh for each copy: behaviours may change them.</summary>
internal sealed class ArrayValue(Type arrayType, ValuePlan[] items) : ValuePlan
{
    public override object? Make(in BuildScope scope)
    {
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Length);
        for (var i = 0; i < items.Length; i++) array.SetValue(items[i].Make(scope), i);
        return array;
    }
}

/// <summary>Lists are made by a typed maker, not by reflection, so ahead-of-time builds have the constructor.</summary>
internal sealed class ListValue(Func<int, IList> make, ValuePlan[] items) : ValuePlan
{
    public override object? Make(in BuildScope scope)
    {
        var list = make(items.Length);
        foreach (var item in items) list.Add(item.Make(scope));
        return list;
    }
}

/// <summary>A block of settings, made fresh for each copy with each of its written fields.</summary>
internal sealed class BlockValue(Func<object> create, (Action<object, object?> Set, ValuePlan Value)[] members) : ValuePlan
{
    public override object? Make(in BuildScope scope)
    {
        var block = create();
        foreach (var (set, value) in members) set(block, value.Make(scope));
        return block;
    }
}

/// <summary>A value of a component or behaviour, and how it is set on the copy.</summary>
/// <summary>A member set on a built component. Where it was written is kept as a position, not as the node: a node
/// would keep its part of the parsed file alive for as long as the game runs.</summary>
internal sealed class MemberBind(string label, YamlNode node, Action<Component, object?> set, ValuePlan value)
{
    public string Label { get; } = label;
    public YamlDotNet.Core.Mark At { get; } = node.Start;
    public Action<Component, object?> Set { get; } = set;
    public ValuePlan Value { get; } = value;
}
