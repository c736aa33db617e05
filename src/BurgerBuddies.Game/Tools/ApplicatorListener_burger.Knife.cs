using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

// The knife on the cutting stage: each vegetable's cut is a small state machine on the knife's Collision.
public sealed partial class ApplicatorListener_burger
{
    // The knife's obj slots, in the order level0.yaml lists them.
    /// <summary>The onion's tail end: touchable once the head is off.</summary>
    internal SceneObject OnionTail => Obj(0);
    /// <summary>The whole onion: wiggles once the head is off, hidden when the peeling starts.</summary>
    internal SceneObject WholeOnion => Obj(1);
    /// <summary>The peeling scene: shown when the knife makes way for the peeler.</summary>
    internal SceneObject PeelStage => Obj(2);
    /// <summary>The peeled onion's pieces in cutting order.</summary>
    internal SceneObject OnionPieces => Obj(3);
    /// <summary>The capsicum: its top first, then its slices in cutting order.</summary>
    internal SceneObject Capsicum => Obj(4);
    /// <summary>The cucumber: head, slices, tail.</summary>
    internal SceneObject Cucumber => Obj(5);
    /// <summary>The cucumber's tail end.</summary>
    internal SceneObject CucumberTail => Obj(6);
    /// <summary>Objects whose sprite a cut piece of each vegetable takes.</summary>
    internal SceneObject OnionCutLook => Obj(7);
    internal SceneObject CapsicumCutLook => Obj(8);
    internal SceneObject CucumberCutLook => Obj(9);

    /// <summary>The cucumber's slices, laid in a row under it.</summary>
    internal SceneObject CucumberSlices => Cucumber.Child(1);

    /// <summary>The sparkle an end shows after the first touch.</summary>
    internal static SceneObject CutMark(SceneObject end) => end.Child(0);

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

    /// <summary>A touch that only counts still shows: the piece rocks a little under the blade.</summary>
    private void Nick(SceneObject piece)
    {
        if (_nicked is { } earlier && earlier != piece) earlier.LocalEulerAngles = _nickRest;
        if (_nicked != piece) _nickRest = piece.LocalEulerAngles;
        _nicked = piece;
        _nickTime = 0;
    }

    private const float NickSeconds = 0.3f, NickDegrees = 7f;
    private SceneObject? _nicked;
    private Vector3 _nickRest;
    private float _nickTime;

    protected override void Update()
    {
        EndStrokeOnceLifted();
        if (_nicked is not { } piece) return;
        _nickTime += World.Clock.DeltaTime;
        var k = Math.Min(_nickTime / NickSeconds, 1f);
        piece.LocalEulerAngles = _nickRest + new Vector3(0, 0, NickDegrees * Widgets.Wobble.Shake(k));
        if (k >= 1) _nicked = null;
    }

    private static void ProgressStep() => CuttingIngredients_burger.Required.Step();

    /// <summary>The touched piece loses its collider and falls.</summary>
    private static void DropTouched(SceneObject other)
    {
        DisableCollider(other);
        other.Require<RigidBody>().GravityScale = 1;
    }

    /// <summary>Puts the cut piece on the board with the cut sprite, and makes the next piece touchable.</summary>
    private static void Lay(SceneObject other, float x, SceneObject cutLook, IEnumerable<SceneObject> next)
    {
        DisableCollider(other);
        foreach (var n in next) EnableCollider(n);
        PlaceCut(other, x, cutLook);
    }

    private static void PlaceCut(SceneObject other, float x, SceneObject cutLook)
    {
        other.LocalPosition = new Vector3(x, -10, 0);
        var image = other.Require<Image>();
        image.Sprite = cutLook.Require<Image>().Sprite;
        image.SetNativeSize();
    }

    /// <summary>The ends of the onion and the cucumber: the first contact shows the cut mark, the second cuts
    /// the end off, which drops, and runs the row's own effects.</summary>
    private void CutEnd(SceneObject other, Action cut)
    {
        Sound.PlayChopingSound();
        CutMark(other).SetActive(true);
        Collision++;
        if (Collision != 2) return;
        DropTouched(other);
        CutMark(other).SetActive(false);
        cut();
        Collision = 0;
    }

    private void KnifeOnHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(OnionTail);
        Animator(WholeOnion, true);
    });

    private void KnifeOnTail(SceneObject other) => CutEnd(other, () =>
    {
        ProgressStep();
        Invoke(peeling, 2f);
    });

    private void KnifeOnCucumberHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(CucumberTail);
        Animator(Cucumber, true);
    });

    private void KnifeOnCucumberTail(SceneObject other) => CutEnd(other, () =>
    {
        var slices = CucumberSlices;
        EnableCollider(slices.Child(0));
        slices.LocalEulerAngles = new Vector3(0, 0, 180);
    });

    private void KnifeOnOnion(SceneObject other)
    {
        Sound.PlayChopingSound();
        Collision++;
        var onion = OnionPieces;
        if (OnionLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, OnionCutLook, lay.Next.Select(onion.Child));
            return;
        }
        if (Collision != 9)
        {
            Nick(other);
            return;
        }
        // Value 8 opened two pieces; close both, so a knife still rubbing the finished onion cannot start it over.
        foreach (var piece in onion.Children)
            if (piece.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        // Either of the two may be the one touched; both are laid.
        onion.Child(8).LocalPosition = new Vector3(-117, -10, 0);
        PlaceCut(onion.Child(7), -93, OnionCutLook);
        ProgressStep();
        Collision = 0;
        StartSequence(nextContent());
    }

    private void KnifeOnCapsicum(SceneObject other)
    {
        Sound.PlayChopingSound();
        Collision++;
        var capsicum = Capsicum;
        if (Collision == 2)
        {
            // The top comes off first: it drops, and the first slice opens.
            DropTouched(other);
            EnableCollider(capsicum.Child(1));
            return;
        }
        if (CapsicumLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, CapsicumCutLook, lay.Next.Select(capsicum.Child));
            return;
        }
        if (Collision != 9)
        {
            Nick(other);
            return;
        }
        DisableCollider(other);
        capsicum.Child(8).SetActive(false);
        PlaceCut(other, -105, CapsicumCutLook);
        ProgressStep();
        Collision = 0;
        StartSequence(nextContent1());
    }

    /// <summary>Unlike the onion and the capsicum, the last slice neither resets Collision nor starts a sequence.</summary>
    private void KnifeOnCucumber(SceneObject other)
    {
        Sound.PlayChopingSound();
        Hand.SetActive(false);
        Collision++;
        var slices = CucumberSlices;
        if (CucumberLays.TryGetValue(Collision, out var lay))
        {
            Lay(other, lay.X, CucumberCutLook, [slices.Child(lay.Next)]);
            return;
        }
        if (Collision != 14)
        {
            Nick(other);
            return;
        }
        DisableCollider(other);
        PlaceCut(other, -248, CucumberCutLook);
        ProgressStep();
    }
}
