using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// The hand strips the salad leaves, and the leaves go onto the plate.
public sealed partial class ApplicatorListener_burger
{
    private void HandOnLeaves(SceneObject other) { }
    private void LeafOnPlate(SceneObject other) { }
}
