using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Finds a parameterless operation by name on a behaviour's type; cached, since clip events ask often.</summary>
public static class NamedOperations
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    // Behaviour types reach the world through BehaviourRegistry.Add<T>, which keeps their methods; an operation
    // declared private on a base class is kept only if the base class is used elsewhere, so operations are public.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "See above.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "See above.")]
    private static MethodInfo? Lookup(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>Runs the operation; a behaviour without it does nothing. A returned sequence is started on it.</summary>
    public static bool TryRun(Behaviour behaviour, string name)
    {
        var m = Find(behaviour.GetType(), name);
        if (m is null) return false;
        object? result;
        try { result = m.Invoke(behaviour, null); }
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

    /// <summary>Whether any behaviour on the object has the operation.</summary>
    public static bool AnyHas(Scene.SceneObject target, string name) =>
        target.GetComponents<Behaviour>().Any(b => Find(b.GetType(), name) is not null);
}
