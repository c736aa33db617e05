using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Finds an operation by name on a behaviour's type: parameterless, or taking one argument a button names
/// (<c>":game 17"</c>); cached, since clip events ask often.</summary>
public static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> WithArgument = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2, null));

    /// <summary>The operation of that name taking exactly one argument of a kind a file can write (see
    /// <see cref="OperationArgument"/>).</summary>
    public static MethodInfo? FindWithArgument(Type type, string name) =>
        WithArgument.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2, OperationArgument.Supports));

    // Behaviour types reach the world through BehaviourRegistry.Add<T>, which keeps their methods; an operation
    // declared private on a base class is kept only if the base class is used elsewhere, so operations are public.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "See above.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "See above.")]
    private static MethodInfo? Lookup(Type type, string name, Func<Type, bool>? argument)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = argument is null
                ? t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes)
                : t.GetMethods(Flags | BindingFlags.DeclaredOnly).FirstOrDefault(m =>
                    m.Name == name && m.GetParameters() is [var p] && argument(p.ParameterType));
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>Runs the operation; a behaviour without it does nothing. A returned sequence is started on it.</summary>
    public static bool TryRun(Behaviour behaviour, string name) => Run(behaviour, Find(behaviour.GetType(), name), name, null);

    /// <summary>Runs the one-argument operation with a value of its parameter's type; a behaviour without it does nothing.</summary>
    public static bool TryRun(Behaviour behaviour, string name, object argument)
    {
        var m = FindWithArgument(behaviour.GetType(), name);
        if (m is null || !m.GetParameters()[0].ParameterType.IsInstanceOfType(argument)) return false;
        return Run(behaviour, m, name, [argument]);
    }

    private static bool Run(Behaviour behaviour, MethodInfo? m, string name, object?[]? arguments)
    {
        if (m is null) return false;
        object? result;
        try { result = m.Invoke(behaviour, arguments); }
        catch (TargetInvocationException e) when (behaviour.IsAttached && behaviour.Owner.World is { } world)
        {
            world.Faults.Report(e, behaviour, name);
            return true;
        }
        if (result is IEnumerator<Wait> routine) behaviour.StartSequence(routine);
        return true;
    }

    /// <summary>Runs the operation on every behaviour of the object that has it (clip events, timers, buttons).</summary>
    public static void RunOnAll(Scene.SceneObject target, string name)
    {
        foreach (var b in target.GetComponents<Behaviour>().ToArray()) TryRun(b, name);
    }

    /// <summary>Runs the one-argument operation on every behaviour of the object that has it.</summary>
    public static void RunOnAll(Scene.SceneObject target, string name, object argument)
    {
        foreach (var b in target.GetComponents<Behaviour>().ToArray()) TryRun(b, name, argument);
    }

    /// <summary>Whether any behaviour on the object has the operation.</summary>
    public static bool AnyHas(Scene.SceneObject target, string name) =>
        target.GetComponents<Behaviour>().Any(b => Find(b.GetType(), name) is not null);
}
