using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A copy of another template's root, with the overrides written on the include, and behaviours and
/// children appended.</summary>
internal sealed class IncludePlan(TemplatePlan part) : NodePlan
{
    public TemplatePlan Part { get; } = part;
    public string? Name { get; set; }
    public string? Tag { get; set; }
    public bool? Active { get; set; }
    public Vector3? Position { get; set; }
    public Vector3? Rotation { get; set; }
    public Vector3? Scale { get; set; }
    /// <summary>A repeat's step times the copy's index.</summary>
    public Vector3 Offset { get; set; }
    public List<NodePlan> Children { get; } = [];
    /// <summary>Components and behaviours the including file adds to the copy's root, bound from that file's root.</summary>
    public List<ComponentPlan> Components { get; } = [];

    public override SceneObject Create(BuildState state, int fileBase)
    {
        // The part's own references resolve from its own root.
        var o = Part.Root!.Create(state, state.Objects.Count);
        o.Name = Name ?? Part.Name;
        if (Tag is not null) o.Tag = Tag;
        if (Active is { } active) o.SetActive(active);
        o.LocalPosition = (Position ?? o.LocalPosition) + Offset;
        if (Rotation is { } r) o.LocalEulerAngles = r;
        if (Scale is { } s) o.LocalScale = s;
        foreach (var plan in Components)
        {
            var c = o.AddComponent(plan.Create());
            if (plan.Binds.Length > 0) state.Pending.Add((c, plan, fileBase));
        }
        foreach (var child in Children) o.Add(child.Create(state, fileBase));
        return o;
    }
}
