using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

/// <summary>Runs the cutting stage: brings in the first vegetable and the knife, holds the places the knife's
/// sequences use, carries the progress meter, and opens the salad stage from the completion panel.</summary>
public sealed class CuttingIngredients_burger : ProgressMeter
{
    public SceneObject? knife;
    public SceneObject? knifePos;
    public SceneObject[] ingredient = [];
    public SceneObject? ingredientPos;
    public SceneObject? cutingredientPos;

    public static CuttingIngredients_burger? Instance => InstanceAccessor<CuttingIngredients_burger>.Get();

    /// <summary>The cutting stage's controller, for its tools, which cannot go on without one.</summary>
    public static CuttingIngredients_burger Required => Instance
        ?? throw new InvalidOperationException("no cutting stage controller on screen");

    /// <summary>Where the vegetable being cut lies.</summary>
    public SceneObject OnBoard => this.Assigned(ingredientPos);
    /// <summary>Where a finished vegetable slides to.</summary>
    public SceneObject CutAside => this.Assigned(cutingredientPos);

    /// <summary>The vegetable cut first (the onion), which slides onto the board as the stage opens.</summary>
    private SceneObject FirstIngredient => ingredient[0];

    protected override void Start() => setViewContent();

    private void setViewContent()
    {
        MoveAction(FirstIngredient, OnBoard, 1f, EaseType.linear);
        MoveAction(this.Assigned(knife), this.Assigned(knifePos), 1f, EaseType.linear);
    }

    /// <summary>The completion card's next button (<c>":unlock saladButton"</c>): opens that stage, back to the choice.</summary>
    public void unlock(Unlock flag)
    {
        SoundManager.Required.PlayClickSound();
        World.Services.Preferences.SetInt(UnlockFlags.Key(flag), 1);
        NavigationManager.Required.SetGameScene(GameScene.SELECTION);
    }

    /// <summary>Asks for "ShowLevelFail", which no controller has, so nothing happens: a failed stage shows nothing yet.</summary>
    public void Levelfail() => Invoke("ShowLevelFail", 2f);
}
