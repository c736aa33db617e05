using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// The peeler on the cutting stage: five rubs loosen a patch of onion skin, twelve patches finish the peeling.
public sealed partial class ApplicatorListener_burger
{
    private void PeelerOnPeel(SceneObject other)
    {
        Sound.PlayChoppingSound();
        hand!.SetActive(false);
        Collision++;
        if (Collision < 5) return;
        DropTouched(other);
        peelarCount++;
        if (peelarCount != 12) return;
        Invoke(cutting, 2f);
        ProgressStep();
    }
}
