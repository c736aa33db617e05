using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A behaviour's public field or settable property, with its setter.</summary>
internal sealed record SettableMember(string Name, Type Type, Action<object, object?> Set);

/// <summary>The settable members of registered behaviour and block types, found once per type, set by plain reflection: the same
/// path in every build, with no code made at run time (which ahead-of-time builds cannot do at all).</summary>
internal static class MemberSetters
{
    /// <summary>
    /// Tells the trimmer to keep these members; in a trimmed build they could otherwise be gone and
    /// be reported as unknown fields.
    /// </summary>
    private const DynamicallyAccessedMemberTypes Settable =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> Members = new();
    private static readonly ConcurrentDictionary<(Type, string), SettableMember> Setters = new();

    public static IReadOnlyCollection<string> Names([DynamicallyAccessedMembers(Settable)] Type type) => MembersOf(type).Keys;

    public static SettableMember? Find([DynamicallyAccessedMembers(Settable)] Type type, string name)
    {
        if (!MembersOf(type).TryGetValue(name, out var member)) return null;
        // Threads racing on one key may both run Make, but both get the setter that was stored.
        return Setters.GetOrAdd((type, name), static (_, m) => Make(m), member);
    }

    private static Dictionary<string, MemberInfo> MembersOf([DynamicallyAccessedMembers(Settable)] Type type)
    {
        if (Members.TryGetValue(type, out var known)) return known;
        // The most derived declaration wins, so a member hidden with 'new' is the one set.
        var found = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // Readonly fields are left out, and below so are indexers and properties without a public
        // setter.
        foreach (var f in type.GetFields(flags))
            if (!f.IsInitOnly && !f.IsLiteral) Keep(found, f);
        foreach (var p in type.GetProperties(flags))
            if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) Keep(found, p);
        return Members.GetOrAdd(type, found);
    }

    private static void Keep(Dictionary<string, MemberInfo> found, MemberInfo m)
    {
        // Reflection returns a hidden base field next to the derived one. Depth counts the classes
        // up to object, so the derived class has the higher number and wins in whichever order the
        // two arrive.
        if (!found.TryGetValue(m.Name, out var other) || Depth(m.DeclaringType) > Depth(other.DeclaringType)) found[m.Name] = m;
    }

    private static int Depth(Type? t)
    {
        var depth = 0;
        for (; t is not null; t = t.BaseType) depth++;
        return depth;
    }

    private static SettableMember Make(MemberInfo member)
    {
        var type = member switch
        {
            FieldInfo f => f.FieldType,
            PropertyInfo p => p.PropertyType,
            _ => throw new ArgumentException($"{member} is neither a field nor a property", nameof(member)),
        };
        Action<object, object?> set = member is FieldInfo field
            ? field.SetValue
            : (c, v) => ((PropertyInfo)member).SetValue(c, v);
        return new SettableMember(member.Name, type, set);
    }
}
