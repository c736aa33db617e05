using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Where a component's references resolve during one Build: the objects made so far, and the file's root among them.</summary>
internal readonly struct BuildScope(List<SceneObject> objects, int fileBase)
{
    public SceneObject Get(ObjectRef r) => objects[fileBase + r.Index];
}
