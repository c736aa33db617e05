using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A behaviour's public field or settable property, with a compiled setter.</summary>
internal sealed record SettableMember(string Name, Type Type, Action<Component, object?> Set);

/// <summary>Reflection over behaviour types, done once per type (members) and once per used member (setter).</summary>
internal static class MemberSetters
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> Members = new();
    private static readonly ConcurrentDictionary<(Type, string), SettableMember> Setters = new();
    private static readonly ConcurrentDictionary<Type, Func<Component>> Creators = new();

    public static IReadOnlyCollection<string> Names(Type type) => MembersOf(type).Keys;

    public static SettableMember? Find(Type type, string name)
    {
        if (!MembersOf(type).TryGetValue(name, out var member)) return null;
        return Setters.GetOrAdd((type, name), static (_, m) => Compile(m), member);
    }

    /// <summary>A fast "new T()"; null when the type has no public parameterless constructor.</summary>
    public static Func<Component>? Creator(Type type)
    {
        if (type.GetConstructor(Type.EmptyTypes) is null) return null;
        return Creators.GetOrAdd(type, static t => Expression.Lambda<Func<Component>>(Expression.New(t)).Compile());
    }

    private static Dictionary<string, MemberInfo> MembersOf(Type type) => Members.GetOrAdd(type, static t =>
    {
        // Most derived first, so a member hidden with 'new' is the one set.
        var found = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(flags))
                if (!f.IsInitOnly && !f.IsLiteral) found.TryAdd(f.Name, f);
            foreach (var p in k.GetProperties(flags))
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) found.TryAdd(p.Name, p);
        }
        return found;
    });

    private static SettableMember Compile(MemberInfo member)
    {
        var component = Expression.Parameter(typeof(Component), "c");
        var value = Expression.Parameter(typeof(object), "v");
        var target = Expression.Convert(component, member.DeclaringType!);
        var (access, type) = member switch
        {
            FieldInfo f => ((Expression)Expression.Field(target, f), f.FieldType),
            PropertyInfo p => (Expression.Property(target, p), p.PropertyType),
            _ => throw new ArgumentException($"{member} is neither a field nor a property", nameof(member)),
        };
        var assign = Expression.Assign(access, Expression.Convert(value, type));
        var set = Expression.Lambda<Action<Component, object?>>(assign, component, value).Compile();
        return new SettableMember(member.Name, type, set);
    }
}
