using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// Steps run by delayed calls and by the cutting stage's animation clips, and the sequence that swaps foods.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>On the object whose clip brings the peeler in.</summary>
    public SkinIntroSettings? intro;

    private SkinIntroSettings Intro => this.Assigned(intro);

    /// <summary>The peeled onion's skin patches, all of which the peeler rubs off.</summary>
    internal const int StripsToPeel = 12;

    /// <summary>On the knife, 2 s after the tail cut: the knife makes way for the peeling.</summary>
    public void peeling()
    {
        Self.SetActive(false);
        Hand.SetActive(false);
        this.Assigned(Knife.wholeOnion).SetActive(false);
        this.Assigned(Knife.peelStage).SetActive(true);
    }

    /// <summary>On the peeler, 2 s after its twelfth strip: the knife comes back, to its rest beside the onion.</summary>
    public void cutting()
    {
        var peeler = Peeler;
        this.Assigned(peeler.peeledOnion).SetActive(false);
        this.Assigned(peeler.knife).SetActive(true);
        this.Assigned(peeler.pieces).SetActive(true);
        Self.SetActive(false);
        KnifeToRest();
    }

    /// <summary>The knife goes back beside the board's food, never left lying on it; one in a child's hand stays there.
    /// It is put there at once: a knife gliding over the food would cut what it crossed.</summary>
    private void KnifeToRest()
    {
        var stage = CuttingIngredients_burger.Required;
        if (stage.knife is not { } knifeObject || stage.knifePos is not { } rest || World.Events.DragTarget == knifeObject) return;
        knifeObject.Position = rest.Position with { Z = knifeObject.Position.Z };
    }

    // No clip calls these three yet.
    public void LegCutting()
    {
        EnableCollider(this.Assigned(Knife.cucumberTail));
        this.Assigned(Knife.wholeOnion).SetActive(true);
    }

    public void legCutting()
    {
        this.Assigned(Intro.onion).LocalEulerAngles = new Vector3(0, 0, -71);
        this.Assigned(Intro.tiltShows).SetActive(true);
    }

    /// <summary>Played by name on a child that no template animates yet, so a miss is logged as a fault.</summary>
    public void chopping()
    {
        var tail = this.Assigned(Knife.cucumberTail);
        CutMark(tail).PlayClip("movecutPiece");
        tail.Child(CutOffPiece).SetActive(true);
    }

    /// <summary>The piece a cut-off end would show, after its cut mark.</summary>
    private const int CutOffPiece = 1;

    /// <summary>End of the skin-peeling clip: hands over to the peeler and makes the skin patches touchable.</summary>
    public void skinPeeling()
    {
        this.Assigned(Intro.onion).LocalEulerAngles = Vector3.Zero;
        Hand.SetActive(false);
        ProgressStep();
        Self.SetActive(false);
        this.Assigned(Intro.peeler).SetActive(true);
        var strips = this.Assigned(Intro.strips);
        for (var i = 0; i < StripsToPeel; i++) EnableCollider(strips.Child(i));
    }

    /// <summary>A second after the last cut the finished food slides aside, and the next one onto the board.</summary>
    private IEnumerator<Wait> NextFood(SceneObject finished, SceneObject next, bool showHand)
    {
        var stage = CuttingIngredients_burger.Required;
        yield return Wait.For(1f);
        MoveAction(finished, stage.CutAside, 0.8f, EaseType.linear);
        yield return Wait.NextFrame;
        MoveAction(next, stage.OnBoard, 0.8f, EaseType.linear);
        KnifeToRest();
        if (showHand) Hand.SetActive(true);
    }
}
