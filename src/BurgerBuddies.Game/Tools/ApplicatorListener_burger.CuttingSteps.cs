using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

// Steps run by delayed calls and by the cutting stage's animation clips, and the sequences that swap vegetables.
// Each acts on the obj entries of the behaviour it runs on.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>On the knife, 2 s after the tail cut: the knife makes way for the peeling.</summary>
    public void peeling()
    {
        Self.SetActive(false);
        hand!.SetActive(false);
        Obj(1).SetActive(false);
        Obj(2).SetActive(true);
    }

    /// <summary>On the peeler, 2 s after its twelfth strip: the knife comes back.</summary>
    public void cutting()
    {
        Obj(1).SetActive(false);
        Obj(0).SetActive(true);
        Obj(2).SetActive(true);
        Obj(3).SetActive(false);
    }

    public void LegCutting()
    {
        EnableCollider(Obj(5).GetChild(2));
        Obj(1).SetActive(true);
    }

    public void legCutting()
    {
        Obj(5).LocalEulerAngles = new Vector3(0, 0, -71);
        Obj(2).SetActive(true);
    }

    public void chopping()
    {
        Obj(6).GetChild(0).GetComponent<AnimationPlayer>()!.Play("movecutPiece");
        Obj(6).GetChild(1).SetActive(true);
    }

    /// <summary>End of the skin-peeling clip: hands over to the peeler and makes the twelve strips touchable.</summary>
    public void skinPeeling()
    {
        Obj(5).LocalEulerAngles = Vector3.Zero;
        hand!.SetActive(false);
        ProgressStep();
        Self.SetActive(false);
        Obj(3).SetActive(true);
        var strips = Obj(5).GetChild(0).GetChild(0);
        for (var i = 0; i < 12; i++) strips.GetChild(i).GetComponent<BoxCollider>()!.Enabled = true;
    }

    private IEnumerator<Wait> nextContent() => NextVegetable(0, showHand: false);

    private IEnumerator<Wait> nextContent1() => NextVegetable(1, showHand: true);

    /// <summary>A second after the last cut the finished vegetable slides aside, and the next one onto the board.</summary>
    private IEnumerator<Wait> NextVegetable(int finished, bool showHand)
    {
        var stage = CuttingIngredients_burger.Instance!;
        yield return Wait.For(1f);
        MoveAction(stage.ingredient[finished], stage.cutingredientPos!, 0.8f, EaseType.linear);
        yield return Wait.NextFrame;
        MoveAction(stage.ingredient[finished + 1], stage.ingredientPos!, 0.8f, EaseType.linear);
        if (showHand) hand!.SetActive(true);
    }
}
