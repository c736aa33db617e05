using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Told when a collider on its object begins to touch another; disabled behaviours are told too.</summary>
public interface IContactHandler
{
    void OnContactBegin(SceneObject other);
}
