using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// The hand strips the salad leaves, and the leaves go onto the plate.
public sealed partial class ApplicatorListener_burger
{
    private const int RubsPerLeaf = 15;

    /// <summary>On a hand: the bunch it rubs.</summary>
    public RubSettings? rub;

    /// <summary>On a leaf: where it shows on the plate, and what laying it brings.</summary>
    public LeafSettings? leaf;

    private LeafSettings Leaf => this.Assigned(leaf);

    /// <summary>The hand's rubs on the bunch since the last leaf came loose.</summary>
    internal int Rubs { get; private set; }

    /// <summary>A progress step of the cooking stage shown now.</summary>
    private static void CookingStep() => UIManager_burger.Required.Step();

    /// <summary>How many leaves are left when the first ones show and the rest are gone; any other mix (a gap in the
    /// bunch) is none: nothing plays and nothing comes loose.</summary>
    private static int? LeavesLeft(RubSettings bunch)
    {
        var left = bunch.leaves.TakeWhile(l => l.ActiveInHierarchy).Count();
        return left > 0 && bunch.leaves.Skip(left).All(l => !l.ActiveInHierarchy) ? left : null;
    }

    private void HandOnLeaves(SceneObject other)
    {
        Sound.PlayCornPeelSound();
        Rubs++;
        var bunch = this.Assigned(rub);
        var left = LeavesLeft(bunch);
        if (left is { } playing) other.PlayClip(bunch.clips[playing - 1]);
        if (Rubs < RubsPerLeaf) return;
        Hand.SetActive(false);
        if (left is not { } loosening) return;
        bunch.leaves[loosening - 1].Require<ApplicatorListener_burger>().Enabled = true;
        Self.SetActive(false);
        Animator(other, false);
        Rubs = 0;
        if (loosening != 1) return;
        this.Assigned(bunch.stalk).Require<RigidBody>().GravityScale = 1;
        CookingStep();
    }

    /// <summary>The last leaf brings no next hand: the stage is done with it.</summary>
    private void LeafOnPlate(SceneObject other)
    {
        var leafIs = Leaf;
        this.Assigned(leafIs.laid).SetActive(true);
        Self.SetActive(false);
        if (leafIs.nextHand is { } next)
        {
            next.SetActive(true);
            this.Assigned(leafIs.sparkle).SetActive(true);
            Animator(this.Assigned(leafIs.bunch), true);
        }
        CookingStep();
    }
}
