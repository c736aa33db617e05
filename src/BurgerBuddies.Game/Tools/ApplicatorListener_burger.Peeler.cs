using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// The peeler on the cutting stage: its first four rubs only sound (the count is never reset), then every contact
// drops the patch of onion skin it touches; twelve patches finish the peeling.
public sealed partial class ApplicatorListener_burger
{
    // The peeler's obj slots, in the order level0.yaml lists them.
    /// <summary>The knife, brought back once the skin is off.</summary>
    internal SceneObject KnifeToReturn => Obj(0);
    /// <summary>The onion being peeled, hidden once the skin is off.</summary>
    internal SceneObject SkinnedOnion => Obj(1);
    /// <summary>The onion's pieces, shown for the knife.</summary>
    internal SceneObject PiecesToCut => Obj(2);
    /// <summary>The peeler itself, put away.</summary>
    internal SceneObject PeelerItself => Obj(3);

    private void PeelerOnPeel(SceneObject other)
    {
        Sound.PlayChoppingSound();
        Hand.SetActive(false);
        Collision++;
        if (Collision < 5) return;
        DropTouched(other);
        peelarCount++;
        if (peelarCount != 12) return;
        Invoke(cutting, 2f);
        ProgressStep();
    }
}
