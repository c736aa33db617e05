namespace BurgerBuddies.Engine.Scene;

/// <summary>A stored object tree that builds a fresh copy each time; the copy's root bears <see cref="Name"/>.</summary>
public abstract class SceneTemplate
{
    public abstract string Name { get; }

    /// <summary>Builds a detached copy: not yet in any world, so nothing wakes until it is added.</summary>
    public abstract SceneObject Build();

    public override string ToString() => $"template {Name}";
}
