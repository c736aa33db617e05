using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Input;

/// <summary>A screen's say in the route of keyboard and switch play: which things are offered to touch, and which
/// places a carried item is offered (only those it can go to). A screen without one offers everything.</summary>
public interface IKeyRoute
{
    /// <summary>Whether <paramref name="thing"/> is offered: to touch when nothing is carried, else as a place for
    /// <paramref name="carried"/>.</summary>
    bool Offers(SceneObject thing, SceneObject? carried);
}
