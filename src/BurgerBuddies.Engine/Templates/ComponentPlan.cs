using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Templates;

/// <summary>One component of an object: how to make it, and the values to set once the whole copy exists.</summary>
internal sealed class ComponentPlan(string label, Func<Component> create, MemberBind[] binds)
{
    public string Label { get; } = label;
    public Func<Component> Create { get; } = create;
    public MemberBind[] Binds { get; } = binds;
}
