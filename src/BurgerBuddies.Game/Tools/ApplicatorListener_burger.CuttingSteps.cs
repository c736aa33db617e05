using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

// Steps run by delayed calls and by the cutting stage's animation clips, and the sequences that swap vegetables.
// Each acts on the obj entries of the behaviour it runs on.
public sealed partial class ApplicatorListener_burger
{
    // The skin intro's obj slots (the peelerIn clip's object in level0.yaml).
    /// <summary>The peeler, brought in when the intro ends.</summary>
    internal SceneObject IntroPeeler => Obj(3);
    /// <summary>The peeled onion whose skin patches the peeler rubs off.</summary>
    internal SceneObject PeeledOnion => Obj(5);
    /// <summary>Shown when the peeled onion is tilted.</summary>
    internal SceneObject TiltShows => Obj(2);

    /// <summary>The peeled onion's twelve skin patches.</summary>
    internal SceneObject SkinPatches => PeeledOnion.Child(0).Child(0);

    /// <summary>On the knife, 2 s after the tail cut: the knife makes way for the peeling.</summary>
    public void peeling()
    {
        Self.SetActive(false);
        Hand.SetActive(false);
        WholeOnion.SetActive(false);
        PeelStage.SetActive(true);
    }

    /// <summary>On the peeler, 2 s after its twelfth strip: the knife comes back, to its rest beside the onion.</summary>
    public void cutting()
    {
        SkinnedOnion.SetActive(false);
        KnifeToReturn.SetActive(true);
        PiecesToCut.SetActive(true);
        PeelerItself.SetActive(false);
        KnifeToRest();
    }

    /// <summary>The knife goes back beside the board's food, never left lying on it; one in a child's hand stays there.
    /// It is put there at once: a knife gliding over the food would cut what it crossed.</summary>
    private void KnifeToRest()
    {
        var stage = CuttingIngredients_burger.Required;
        if (stage.knife is not { } knife || stage.knifePos is not { } rest || World.Events.DragTarget == knife) return;
        knife.Position = rest.Position with { Z = knife.Position.Z };
    }

    // No clip calls these three yet; on the knife their slots read as the knife's.
    public void LegCutting()
    {
        EnableCollider(Cucumber.Child(2));
        WholeOnion.SetActive(true);
    }

    public void legCutting()
    {
        PeeledOnion.LocalEulerAngles = new Vector3(0, 0, -71);
        TiltShows.SetActive(true);
    }

    /// <summary>Played by name on a child that no template animates yet, so a miss is logged as a fault.</summary>
    public void chopping()
    {
        CucumberTail.Child(0).PlayClip("movecutPiece");
        CucumberTail.Child(1).SetActive(true);
    }

    /// <summary>End of the skin-peeling clip: hands over to the peeler and makes the twelve strips touchable.</summary>
    public void skinPeeling()
    {
        PeeledOnion.LocalEulerAngles = Vector3.Zero;
        Hand.SetActive(false);
        ProgressStep();
        Self.SetActive(false);
        IntroPeeler.SetActive(true);
        var strips = SkinPatches;
        for (var i = 0; i < 12; i++) EnableCollider(strips.Child(i));
    }

    private IEnumerator<Wait> nextContent() => NextVegetable(0, showHand: false);

    private IEnumerator<Wait> nextContent1() => NextVegetable(1, showHand: true);

    /// <summary>A second after the last cut the finished vegetable slides aside, and the next one onto the board.</summary>
    private IEnumerator<Wait> NextVegetable(int finished, bool showHand)
    {
        var stage = CuttingIngredients_burger.Required;
        yield return Wait.For(1f);
        MoveAction(stage.ingredient[finished], stage.CutAside, 0.8f, EaseType.linear);
        yield return Wait.NextFrame;
        MoveAction(stage.ingredient[finished + 1], stage.OnBoard, 0.8f, EaseType.linear);
        KnifeToRest();
        if (showHand) Hand.SetActive(true);
    }
}
