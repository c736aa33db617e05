using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Every non-abstract <see cref="Behaviour"/> class of the given assemblies, by class name (what templates write).
/// A name that two classes share is ambiguous and found by neither.</summary>
public sealed class BehaviourRegistry
{
    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);

    public BehaviourRegistry(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsAbstract || type.IsGenericTypeDefinition || !type.IsSubclassOf(typeof(Behaviour))) continue;
                if (!_byName.TryGetValue(type.Name, out var list)) _byName[type.Name] = list = [];
                if (!list.Contains(type)) list.Add(type);
            }
    }

    public IReadOnlyCollection<string> Names => _byName.Keys;

    public bool TryGet(string typeName, [MaybeNullWhen(false)] out Type type)
    {
        type = _byName.TryGetValue(typeName, out var list) && list.Count == 1 ? list[0] : null;
        return type is not null;
    }

    /// <summary>The classes that share an ambiguous name (empty when the name is unique or unknown).</summary>
    public IReadOnlyList<Type> Ambiguous(string typeName) =>
        _byName.TryGetValue(typeName, out var list) && list.Count > 1 ? list : [];

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
