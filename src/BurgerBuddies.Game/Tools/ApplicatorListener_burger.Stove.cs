#pragma warning disable CA1822 // empty until the stove reactions land; they will use the item's own state
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// Steaks onto plates, oil into the pan, frying, and the fork lifting the steak out.
public sealed partial class ApplicatorListener_burger
{
    private void SteakOnPlate(SceneObject other) { }
    private void OilIntoPan(SceneObject other) { }
    private void SteakInPan(SceneObject other) { }
    private void ForkOnPanSteak(SceneObject other) { }
    private void ForkOnBaked(SceneObject other) { }
}
