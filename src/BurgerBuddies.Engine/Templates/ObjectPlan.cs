/*
 * Turns one compiled object into a live scene object with its components, then recurses through
 * its child plans.
 */
using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>An object written in the file, with its components and children.</summary>
internal sealed class ObjectPlan(string name) : NodePlan
{
    public string Name { get; } = name;
    public string Tag { get; set; } = "Untagged";
    public bool Active { get; set; } = true;
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<ComponentPlan> Components { get; } = [];
    public List<NodePlan> Children { get; } = [];

    public override SceneObject Create(BuildState state, int fileBase)
    {
        var o = new SceneObject(Name) { Tag = Tag, LocalPosition = Position, LocalEulerAngles = Rotation, LocalScale = Scale };
        if (!Active) o.SetActive(false);
        // Registered before its children, so build order is parent first: a root holding A (with
        // child B) and C gives root 0, A 1, B 2, C 3.
        state.Objects.Add(o);
        foreach (var plan in Components)
        {
            var c = o.AddComponent(plan.Create());
            // Values wait until the tree exists, because a bind may refer to an object created
            // later.
            if (plan.Binds.Length > 0) state.Pending.Add((c, plan, fileBase));
        }
        foreach (var child in Children) o.Add(child.Create(state, fileBase));
        return o;
    }
}
