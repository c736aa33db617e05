using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A plain key of a built-in component: its value type and how it is set.
/// <paramref name="Nullable"/> keys accept ~ (no sprite, no content).</summary>
internal sealed record ComponentProp(string Key, Type Type, Action<Component, object?> Set, bool Nullable = false);

/// <summary>A component key of a template node ("image") and the component it makes.
/// <paramref name="Special"/> keys are read by the compiler itself (button onClick, animator clips and default).</summary>
internal sealed record ComponentKind(string Key, Func<Component> Create, ComponentProp[] Props, string[] Special);
