using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// Seasoning the mince, stirring it with the fork, and shaping the meatballs.
public sealed partial class ApplicatorListener_burger
{
    private void SaltIntoBowl(SceneObject other) { }
    private void RedPepperIntoBowl(SceneObject other) { }
    private void BlackPepperIntoBowl(SceneObject other) { }
    private void ForkIntoBowl(SceneObject other) { }
    private void BowlForkInMixture(SceneObject other) { }
    private void MeatballOnBall(SceneObject other) { }
}
