using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

// The knife on the cutting stage: each vegetable's cut is a small state machine on the knife's Collision.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>Where each onion contact lays the touched piece, and which pieces become touchable next.</summary>
    private static readonly Dictionary<int, (float X, int[] Next)> OnionLays = new()
    {
        [2] = (112, [1]), [3] = (87, [2]), [4] = (60, [3]), [5] = (28, [4]),
        [6] = (-5, [5]), [7] = (-39, [6]), [8] = (-68, [7, 8]),
    };

    private static readonly Dictionary<int, (float X, int[] Next)> CapsicumLays = new()
    {
        [3] = (87, [2]), [4] = (60, [3]), [5] = (28, [4]), [6] = (-5, [5]), [7] = (-39, [6]), [8] = (-73, [7]),
    };

    private static readonly Dictionary<int, (float X, int Next)> CucumberLays = new()
    {
        [2] = (112, 1), [3] = (87, 2), [4] = (60, 3), [5] = (28, 4), [6] = (-5, 5), [7] = (-39, 6),
        [8] = (-68, 7), [9] = (-70, 8), [10] = (-100, 9), [11] = (-122, 10), [12] = (-148, 11), [13] = (-205, 12),
    };

    private static void ProgressStep() => CuttingIngredients_burger.Instance!.Step();

    /// <summary>The touched piece loses its collider and falls.</summary>
    private static void DropTouched(SceneObject other)
    {
        DisableCollider(other);
        other.GetComponent<RigidBody>()!.GravityScale = 1;
    }

    /// <summary>Puts the cut piece on the board with the cut sprite, and makes the next piece touchable.</summary>
    private void Lay(SceneObject other, float x, int spriteSource, IEnumerable<SceneObject> next)
    {
        DisableCollider(other);
        foreach (var n in next) EnableCollider(n);
        PlaceCut(other, x, spriteSource);
    }

    private void PlaceCut(SceneObject other, float x, int spriteSource)
    {
        other.LocalPosition = new Vector3(x, -10, 0);
        var image = other.GetComponent<Image>()!;
        image.Sprite = Obj(spriteSource).GetComponent<Image>()!.Sprite;
        image.SetNativeSize();
    }

    /// <summary>The ends of the onion and the cucumber: the first contact shows the cut mark, the second cuts
    /// the end off, which drops, and runs the row's own effects.</summary>
    private void CutEnd(SceneObject other, Action cut)
    {
        Sound.PlayChopingSound();
        other.GetChild(0).SetActive(true);
        Collision++;
        if (Collision != 2) return;
        DropTouched(other);
        other.GetChild(0).SetActive(false);
        cut();
        Collision = 0;
    }

    private void KnifeOnHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(Obj(0));
        Animator(Obj(1), true);
    });

    private void KnifeOnTail(SceneObject other) => CutEnd(other, () =>
    {
        ProgressStep();
        Invoke(peeling, 2f);
    });

    private void KnifeOnCucumberHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(Obj(6));
        Animator(Obj(5), true);
    });

    private void KnifeOnCucumberTail(SceneObject other) => CutEnd(other, () =>
    {
        var slices = Obj(5).GetChild(1);
        EnableCollider(slices.GetChild(0));
        slices.LocalEulerAngles = new Vector3(0, 0, 180);
    });

    private void KnifeOnOnion(SceneObject other)
    {
        Sound.PlayChopingSound();
        Collision++;
        var onion = Obj(3);
        if (OnionLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, 7, lay.Next.Select(onion.GetChild));
            return;
        }
        if (Collision != 9) return;
        DisableCollider(other);
        onion.GetChild(8).LocalPosition = new Vector3(-117, -10, 0);
        PlaceCut(other, -93, 7);
        ProgressStep();
        Collision = 0;
        StartSequence(nextContent());
    }

    private void KnifeOnCapsicum(SceneObject other)
    {
        Sound.PlayChopingSound();
        Collision++;
        var capsicum = Obj(4);
        if (Collision == 2)
        {
            // The top comes off first: it drops, and the first slice opens.
            DropTouched(other);
            EnableCollider(capsicum.GetChild(1));
            return;
        }
        if (CapsicumLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, 8, lay.Next.Select(capsicum.GetChild));
            return;
        }
        if (Collision != 9) return;
        DisableCollider(other);
        capsicum.GetChild(8).SetActive(false);
        PlaceCut(other, -105, 8);
        ProgressStep();
        Collision = 0;
        StartSequence(nextContent1());
    }

    /// <summary>Unlike the onion and the capsicum, the last slice neither resets Collision nor starts a sequence.</summary>
    private void KnifeOnCucumber(SceneObject other)
    {
        Sound.PlayChopingSound();
        hand!.SetActive(false);
        Collision++;
        var slices = Obj(5).GetChild(1);
        if (CucumberLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, 9, [slices.GetChild(lay.Next)]);
            return;
        }
        if (Collision != 14) return;
        DisableCollider(other);
        PlaceCut(other, -248, 9);
        ProgressStep();
    }
}
