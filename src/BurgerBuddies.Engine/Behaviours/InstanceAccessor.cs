using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>The class-wide "single instance" of a behaviour type, kept per world: returns the cached one,
/// or searches the loaded scene when none is cached or the cached one's object was destroyed.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "One accessor per behaviour type is the point: InstanceAccessor<SoundManager>.Get().")]
public static class InstanceAccessor<T> where T : Behaviour
{
    public static T? Get(bool keepAcrossLoads = false)
    {
        var world = World.Current;
        if (world is null) return null;
        var cached = world.Instances.Get<T>();
        if (cached is not null && !cached.Owner.Dying) return cached;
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
            return cached is not null && !cached.Owner.Dying ? cached : null;
        }
    }

    public static void Set(T? instance) => World.Current?.Instances.Set(instance);

    /// <summary>For a behaviour waking up: the first one becomes the instance (kept across scene loads when asked);
    /// a later one removes its own object. Returns whether <paramref name="self"/> is the instance.</summary>
    public static bool ClaimOrLeave(T self, bool keepAcrossLoads)
    {
        var current = Cached;
        if (current is null)
        {
            Set(self);
            if (keepAcrossLoads) self.World.KeepAcrossLoads(self.Owner);
            return true;
        }
        if (current != self) self.World.Destroy(self.Owner);
        return current == self;
    }
}
