using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Templates;

/// <summary>The behaviour classes templates may name, by class name. The game lists its own with
/// <see cref="Add{T}"/>, which keeps their constructors, fields, properties and operations through trimming and
/// needs no code generation at run time. A name that two classes share is ambiguous and found by neither.</summary>
public sealed class BehaviourRegistry
{
    /// <summary>What the loader and the named operations read of a behaviour type.</summary>
    internal const DynamicallyAccessedMemberTypes Kept =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties |
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private readonly Dictionary<string, List<Type>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<Component>?> _create = [];
    private readonly Dictionary<Type, Func<object>> _blocks = [];

    public BehaviourRegistry()
    {
    }

    /// <summary>Every non-abstract behaviour class of the assemblies, found by scanning: for tests and benchmarks
    /// with many small probe behaviours. Not trim-safe; the game registers its behaviours one by one.</summary>
    [RequiresUnreferencedCode("Scans assemblies; register behaviours with Add<T>() where trimming matters.")]
    public BehaviourRegistry(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in TypesOf(assembly))
                if (!type.IsAbstract && !type.IsGenericTypeDefinition && type.IsSubclassOf(typeof(Behaviour)))
                    Register(type, type.GetConstructor(Type.EmptyTypes) is null ? null : () => (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Registers a behaviour class under its class name; returns the registry, so a list reads one line each.</summary>
    public BehaviourRegistry Add<[DynamicallyAccessedMembers(Kept)] T>() where T : Behaviour, new()
    {
        Register(typeof(T), static () => new T());
        return this;
    }

    /// <summary>Registers a block: a plain class of settings a behaviour's field holds, which a template writes as a
    /// mapping of its fields (<c>knife: { board: ..., pieces: [...] }</c>), or a list of such mappings.</summary>
    public BehaviourRegistry AddBlock<[DynamicallyAccessedMembers(Kept)] T>() where T : class, new()
    {
        _blocks.TryAdd(typeof(T), static () => new T());
        return this;
    }

    /// <summary>A registered block type, kept with its fields, and a maker of it.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2068", Justification = "Block types come in through AddBlock<T>, which keeps these members.")]
    [return: DynamicallyAccessedMembers(Kept)]
    internal Type? Block(Type type, out Func<object>? create) =>
        _blocks.TryGetValue(type, out create) ? type : null;

    public IReadOnlyCollection<string> Names => _byName.Keys;

    /// <summary>Every registered class.</summary>
    public IReadOnlyCollection<Type> Types => _create.Keys;

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Types come in through Add<T>, which keeps these members, or through the scanning constructor, which says it is not trim-safe.")]
    public bool TryGet(string typeName, [MaybeNullWhen(false)][DynamicallyAccessedMembers(Kept)] out Type type)
    {
        type = _byName.TryGetValue(typeName, out var list) && list.Count == 1 ? list[0] : null;
        return type is not null;
    }

    /// <summary>A fast "new T()" of a registered class; null when it has no public parameterless constructor.</summary>
    public Func<Component>? Creator(Type type) => _create.GetValueOrDefault(type);

    /// <summary>The classes that share an ambiguous name (empty when the name is unique or unknown).</summary>
    public IReadOnlyList<Type> Ambiguous(string typeName) =>
        _byName.TryGetValue(typeName, out var list) && list.Count > 1 ? list : [];

    private void Register(Type type, Func<Component>? create)
    {
        if (!_create.TryAdd(type, create)) return;
        if (!_byName.TryGetValue(type.Name, out var list)) _byName[type.Name] = list = [];
        list.Add(type);
    }

    [RequiresUnreferencedCode("Lists an assembly's types.")]
    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
