using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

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

    /// <summary>Where each leaf lies on the plate (the plate's child).</summary>
    private static readonly Dictionary<string, int> PlateSpots = new() { ["l4"] = 0, ["l3"] = 1, ["l2"] = 2, ["l1"] = 3 };

    /// <summary>On a leaf: shown when it is laid on the plate (the salad stage brings the next hand and a sparkle).</summary>
    internal SceneObject LaidLeafShows => Obj(0);
    internal SceneObject LaidLeafShowsToo => Obj(1);
    /// <summary>On a leaf: its animator is switched on when it is laid (the salad stage wakes the bunch's wobble).</summary>
    internal SceneObject LaidLeafWakes => Obj(2);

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
        Collision++;
        var state = BunchState(other);
        if (state is { } playing) other.PlayClip(playing.Clip);
        if (Collision < RubsPerLeaf) return;
        Hand.SetActive(false);
        if (state is not { } loosening) return;
        other.Child(loosening.Loosens).Require<ApplicatorListener_burger>().Enabled = true;
        Self.SetActive(false);
        Animator(other, false);
        Collision = 0;
        if (loosening.Left != 1) return;
        other.Child(Stalk).Require<RigidBody>().GravityScale = 1;
        CookingStep();
    }

    /// <summary>The last leaf ("l1") brings nothing else: the stage is done with it.</summary>
    private void LeafOnPlate(SceneObject other)
    {
        var name = Self.Name;
        other.Child(PlateSpots[name]).SetActive(true);
        Self.SetActive(false);
        if (name != "l1")
        {
            LaidLeafShows.SetActive(true);
            LaidLeafShowsToo.SetActive(true);
            Animator(LaidLeafWakes, true);
        }
        CookingStep();
    }
}
