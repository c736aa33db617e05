using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>One Build in progress: the objects in build order (parents before children, as the plans count them)
/// and the components whose values are set after the whole tree exists.</summary>
internal sealed class BuildState(int objectCount)
{
    public List<SceneObject> Objects { get; } = new(objectCount);
    public List<(Component Component, ComponentPlan Plan, int FileBase)> Pending { get; } = new(objectCount);

    public void ApplyValues()
    {
        foreach (var (component, plan, fileBase) in Pending)
        {
            var scope = new BuildScope(Objects, fileBase);
            foreach (var bind in plan.Binds) bind.Set(component, bind.Value.Make(scope));
        }
    }
}
