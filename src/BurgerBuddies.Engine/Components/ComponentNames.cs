/*
 * Maps short names of built-in components to their types, and lets Matches test a component
 * against such a name or a class name.
 */
namespace BurgerBuddies.Engine.Components;

/// <summary>The names templates and clips use for component kinds (behaviours go by their class name).</summary>
public static class ComponentNames
{
    private static readonly Dictionary<string, Type> Builtin = new()
    {
        ["image"] = typeof(Image),
        ["collider"] = typeof(BoxCollider),
        ["body"] = typeof(RigidBody),
        ["button"] = typeof(Button),
        ["animator"] = typeof(Animation.AnimationPlayer),
        ["particles"] = typeof(Particles.ParticleEffect),
        ["text"] = typeof(TextLabel),
        ["audio"] = typeof(AudioSource),
        ["canvas"] = typeof(Canvas),
        ["scroll"] = typeof(ScrollView),
    };

    public static IReadOnlyDictionary<string, Type> Kinds => Builtin;

    /// <summary>
    /// A built-in name is tested by type, so a derived type matches too; other names need the exact
    /// class name, and null matches nothing.
    /// </summary>
    public static bool Matches(Component c, string? name) =>
        name is not null && (Builtin.TryGetValue(name, out var t) ? t.IsInstanceOfType(c) : c.GetType().Name == name);
}
