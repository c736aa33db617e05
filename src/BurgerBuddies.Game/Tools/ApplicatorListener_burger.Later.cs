/*
 * Contact reactions with empty bodies: each receives the touched object and returns at once,
 * leaving the Collision count, stage progress and scene as they were. They take the same single
 * parameter as the knife's reactions, so both kinds can be called in the same way.
 */
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// Reactions of the salad, mincing, mixing and stove stages; they arrive with those stages.
public sealed partial class ApplicatorListener_burger
{
    private void HandOnLeaves(SceneObject other) { }
    private void LeafOnPlate(SceneObject other) { }
    private void MeatIntoMincer(SceneObject other) { }
    private void SaltIntoBowl(SceneObject other) { }
    private void RedPepperIntoBowl(SceneObject other) { }
    private void BlackPepperIntoBowl(SceneObject other) { }
    private void ForkIntoBowl(SceneObject other) { }
    private void BowlForkInMixture(SceneObject other) { }
    private void MeatballOnBall(SceneObject other) { }
    private void SteakOnPlate(SceneObject other) { }
    private void OilIntoPan(SceneObject other) { }
    private void SteakInPan(SceneObject other) { }
    private void ForkOnPanSteak(SceneObject other) { }
    private void ForkOnBaked(SceneObject other) { }
}
