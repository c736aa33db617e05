using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// The hand strips the salad leaves, and the leaves go onto the plate.
public sealed partial class ApplicatorListener_burger
{
    private const int RubsPerLeaf = 15, Stalk = 4;

    /// <summary>By leaves still on the bunch (children 0 to Left-1 showing, the rest gone): the clip the bunch plays
    /// while rubbed, and the child that comes loose. Tested from the full bunch down.</summary>
    private static readonly (int Left, string Clip, int Loosens)[] BunchStates =
    [
        (4, "l4", 3), (3, "l3", 2), (2, "l2", 1), (1, "l1", 0),
    ];

    /// <summary>On a leaf: where it shows on the plate, and what laying it brings.</summary>
    public LeafSettings? leaf;

    private LeafSettings Leaf => this.Assigned(leaf);

    /// <summary>The hand's rubs on the bunch since the last leaf came loose.</summary>
    internal int Rubs { get; private set; }

    /// <summary>A progress step of the cooking stage shown now.</summary>
    private static void CookingStep() => UIManager_burger.Required.Step();

    /// <summary>Any other mix of showing leaves (a gap in the bunch) is no state: nothing plays and nothing comes loose.</summary>
    private static (int Left, string Clip, int Loosens)? BunchState(SceneObject bunch)
    {
        foreach (var state in BunchStates)
        {
            var matches = true;
            for (var i = 0; i < 4 && matches; i++) matches = bunch.Child(i).ActiveInHierarchy == i < state.Left;
            if (matches) return state;
        }
        return null;
    }

    private void HandOnLeaves(SceneObject other)
    {
        Sound.PlayCornPeelSound();
        Rubs++;
        var state = BunchState(other);
        if (state is { } playing) other.PlayClip(playing.Clip);
        if (Rubs < RubsPerLeaf) return;
        Hand.SetActive(false);
        if (state is not { } loosening) return;
        other.Child(loosening.Loosens).Require<ApplicatorListener_burger>().Enabled = true;
        Self.SetActive(false);
        Animator(other, false);
        Rubs = 0;
        if (loosening.Left != 1) return;
        other.Child(Stalk).Require<RigidBody>().GravityScale = 1;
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
