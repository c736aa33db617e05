/*
 * Keeps at most one behaviour per type argument, so Get finds an instance only under the same T
 * that Set was given.
 */
namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Per-world cache behind <see cref="InstanceAccessor{T}"/>.</summary>
public sealed class InstanceTable
{
    private readonly Dictionary<Type, Behaviour> _items = [];

    public T? Get<T>() where T : Behaviour => _items.TryGetValue(typeof(T), out var b) ? (T)b : null;

    public void Set<T>(T? instance) where T : Behaviour
    {
        // Null clears the entry.
        if (instance is null) _items.Remove(typeof(T));
        else _items[typeof(T)] = instance;
    }
}
