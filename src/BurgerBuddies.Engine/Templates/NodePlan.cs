using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>An entry of a children list, compiled: a written object or an include of another template.</summary>
internal abstract class NodePlan
{
    /// <summary>Makes the object and its subtree; <paramref name="fileBase"/> is where the root of the file that wrote
    /// this node sits in <see cref="BuildState.Objects"/>.</summary>
    public abstract SceneObject Create(BuildState state, int fileBase);
}
