using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// The knife: on any screen it cuts every food written as a CutLayout in content into its pieces (KnifeCuts); on the
// cutting stage it also cuts the onion's and the cucumber's ends off, each at its own second touch.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>The cutting stage's knife: the ends it cuts off and what each opens.</summary>
    public KnifeSettings? knife;

    private KnifeSettings Knife => this.Assigned(knife);

    /// <summary>Touches on each end still on its food: the second cuts it off.</summary>
    private readonly Dictionary<SceneObject, int> _endTouches = [];

    private const int TouchesToCutAnEnd = 2;

    /// <summary>The knife's touches so far on an end of a food (0 once it is cut off).</summary>
    internal int EndTouches(SceneObject end) => _endTouches.GetValueOrDefault(end);

    /// <summary>The sparkle an end shows after the first touch.</summary>
    internal static SceneObject CutMark(SceneObject end) => end.Child(0);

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

    /// <summary>Puts the cut piece on the board with the cut look, and makes the next pieces touchable.</summary>
    private static void Lay(SceneObject other, CutLayout food, int cut)
    {
        DisableCollider(other);
        foreach (var n in food.OpensAfter(cut)) EnableCollider(n);
        PlaceCut(other, food, food.LaidX(cut));
    }

    private static void PlaceCut(SceneObject piece, CutLayout food, float x)
    {
        piece.LocalPosition = new Vector3(x, food.laidY, 0);
        var image = piece.Require<Image>();
        image.Sprite = food.look;
        image.SetNativeSize();
    }

    /// <summary>The ends of the onion and the cucumber: the first touch shows the cut mark, the second cuts the end
    /// off, which drops, and runs the row's own effects.</summary>
    private void CutEnd(SceneObject other, Action cut)
    {
        Sound.PlayChopingSound();
        CutMark(other).SetActive(true);
        var touches = _endTouches[other] = EndTouches(other) + 1;
        if (touches != TouchesToCutAnEnd) return;
        DropTouched(other);
        CutMark(other).SetActive(false);
        cut();
        _endTouches.Remove(other);
    }

    private void KnifeOnHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(this.Assigned(Knife.onionTail));
        Animator(this.Assigned(Knife.wholeOnion), true);
    });

    private void KnifeOnTail(SceneObject other) => CutEnd(other, () =>
    {
        ProgressStep();
        Invoke(peeling, 2f);
    });

    private void KnifeOnCucumberHead(SceneObject other) => CutEnd(other, () =>
    {
        EnableCollider(this.Assigned(Knife.cucumberTail));
        Animator(this.Assigned(Knife.cucumber), true);
    });

    private void KnifeOnCucumberTail(SceneObject other) => CutEnd(other, () =>
    {
        var slices = this.Assigned(Knife.cucumberSlices);
        EnableCollider(slices.Require<CutLayout>().pieces[0]);
        slices.LocalEulerAngles = new Vector3(0, 0, 180);
    });

    /// <summary>A touch on a piece of a food written as a <see cref="CutLayout"/>: a touch that only counts rocks
    /// the piece; a cut lays the touched piece on the board (or drops it) and opens the next; the last cut closes the
    /// food, lays its last piece and its end, steps the stage and may bring the next food.</summary>
    private void KnifeCuts(SceneObject other)
    {
        Sound.PlayChopingSound();
        if (CutLayout.Of(other) is not { } food)
        {
            World.Faults.Report(new InvalidOperationException($"'{other.Path}' is cut but no CutLayout holds it"), Self.Path, nameof(KnifeCuts));
            return;
        }
        if (food.hidesHint) Hand.SetActive(false);
        var cut = food.Touch();
        if (cut == 0) Nick(other);
        else if (cut <= food.falls)
        {
            DropTouched(other);
            foreach (var n in food.OpensAfter(cut)) EnableCollider(n);
        }
        else if (cut < food.pieces.Length) Lay(other, food, cut);
        else LastCut(food);
    }

    /// <summary>Either the last piece or the end may be the one touched; both are laid, and nothing stays open, so a
    /// knife still rubbing the finished food cannot start it over.</summary>
    private void LastCut(CutLayout food)
    {
        foreach (var piece in food.pieces) DisableCollider(piece);
        if (food.end?.GetComponent<BoxCollider>() is { } endBox) endBox.Enabled = false;
        if (food.end is { } end)
        {
            if (food.endPutAway) end.SetActive(false);
            else end.LocalPosition = end.LocalPosition with { Y = food.laidY };
        }
        PlaceCut(food.pieces[^1], food, food.LaidX(food.pieces.Length));
        food.meter?.Step();
        if (food.aside is { } aside && food.next is { } next) StartSequence(NextFood(aside, next, food.hintWithNext));
    }
}
