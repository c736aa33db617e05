using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>The class-wide "single instance" of a behaviour type, kept per world: returns the cached one,
/// or searches the loaded scene when none is cached or the cached one's object was destroyed.</summary>
public static class InstanceAccessor<T> where T : Behaviour
{
    public static T? Get(bool keepAcrossLoads = false)
    {
        var world = World.Current;
        if (world is null) return null;
        var cached = world.Instances.Get<T>();
        if (cached is not null && !cached.Owner.IsDestroyed) return cached;
        var found = world.FindObjectOfType<T>();
        world.Instances.Set(found);
        if (found is not null && keepAcrossLoads) world.KeepAcrossLoads(found.Owner);
        return found;
    }

    /// <summary>The cached instance only, without searching; null when absent or destroyed.</summary>
    public static T? Cached
    {
        get
        {
            var cached = World.Current?.Instances.Get<T>();
            return cached is not null && !cached.Owner.IsDestroyed ? cached : null;
        }
    }

    public static void Set(T? instance) => World.Current?.Instances.Set(instance);
}
