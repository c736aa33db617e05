using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

/// <summary>
/// The table at the end of the burger screen: a rating prompt, then the meal. The burger goes in four bites, the juice
/// in ten sips, the chips in ten taps; each one emptied is a progress step of the screen's <see cref="UIManager_burger"/>,
/// in any order. Its next button marks the whole recipe as done.
/// </summary>
/// <remarks>
/// Template: <c>eatingPanel</c> children 0..3 appear one per bite (they stay, so each draws over the one before), 4 and
/// 5 appear when the meal starts and 4 goes at the last bite; <c>juice</c> (named "juice", its button off until the
/// meal) shows its level in the fill of child 1 and hides child 4 at the first sip; <c>chips</c> (named "chips") show
/// theirs in children 1 and 2 and hide child 4 at the first tap. Its buttons click <c>"PATH:onbtn BUTTON"</c> (a
/// <see cref="MealButton"/>) with PATH this panel's object, never the controller's.
/// </remarks>
public sealed class ServingPanel_burger : Behaviour
{
    public SceneObject? eatingPanel;
    public SceneObject? eatingcharacter;
    public SceneObject? eatingcharacterPos;
    public SceneObject? feedback;
    public SceneObject? juice;
    public SceneObject? chips;
    public int eatCount;
    public int juiceCount;
    public int chipsCount;

    public static ServingPanel_burger? Instance => InstanceAccessor<ServingPanel_burger>.Get();

    private static readonly Dictionary<MealButton, Action<ServingPanel_burger>> Presses = new()
    {
        [MealButton.bite] = p => p.Bite(),
        [MealButton.juice] = p => p.Sip(),
        [MealButton.chips] = p => p.TakeChips(),
        [MealButton.next] = p => p.Finish(),
        [MealButton.rate] = p => p.Rate(),
        [MealButton.later] = p => p.StartMeal(),
    };

    /// <summary>What is left after each sip or chips tap; the tenth empties it.</summary>
    private static readonly float[] Levels = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0f];

    private const int LastBite = 4;

    /// <summary>On the eating panel: the picture of bite n (0 to 3), the burger's button and hint, the meal's extra.</summary>
    internal SceneObject BitePicture(int n) => this.Assigned(eatingPanel).Child(n);
    internal SceneObject BurgerToEat => this.Assigned(eatingPanel).Child(4);
    internal SceneObject MealShows => this.Assigned(eatingPanel).Child(5);
    /// <summary>The juice's level picture and its tap hint; the chips' two level pictures and theirs.</summary>
    internal Image JuiceLevel => this.Assigned(juice).Child(1).Require<Image>();
    internal SceneObject JuiceHint => this.Assigned(juice).Child(4);
    internal Image ChipsLevel => this.Assigned(chips).Child(1).Require<Image>();
    internal Image ChipsLevelFront => this.Assigned(chips).Child(2).Require<Image>();
    internal SceneObject ChipsHint => this.Assigned(chips).Child(4);

    /// <summary>A button of the table (<c>"serving:onbtn bite"</c>).</summary>
    public void onbtn(MealButton button) => Presses[button](this);

    /// <summary>The cat's "yum" bounces when the burger is all gone.</summary>
    public const string AllGoneClip = "allGone";

    /// <summary>Every bite is heard. The last one ends the eating for all to see: the burger's button goes with the
    /// burger (nothing is left to bite, so there is no fifth bite in play), the empty plate shows, and the cat's
    /// "yum" bounces with a cheer.</summary>
    private void Bite()
    {
        SoundManager.Required.PlayEatSound();
        eatCount++;
        if (eatCount > LastBite) return;
        BitePicture(eatCount - 1).SetActive(true);
        if (eatCount != LastBite) return;
        BurgerToEat.SetActive(false);
        MealShows.GetComponent<AnimationPlayer>()?.Play(AllGoneClip);
        SoundManager.Required.Play(SoundEffect.amazing);
        Step();
    }

    private void Sip()
    {
        juiceCount++;
        JuiceHint.SetActive(false);
        if (juiceCount > Levels.Length) return;
        JuiceLevel.FillAmount = Levels[juiceCount - 1];
        if (juiceCount == Levels.Length) Step();
    }

    private void TakeChips()
    {
        chipsCount++;
        ChipsHint.SetActive(false);
        if (chipsCount > Levels.Length) return;
        ChipsLevel.FillAmount = Levels[chipsCount - 1];
        ChipsLevelFront.FillAmount = Levels[chipsCount - 1];
        if (chipsCount == Levels.Length) Step();
    }

    /// <summary>Worlds in which a recipe was served: "final" may be stored from an earlier game, so it cannot tell.</summary>
    private static readonly ConditionalWeakTable<World, object> ServedIn = new();

    /// <summary>Whether the meal's next button was pressed in this world, in this game.</summary>
    public static bool Served(World world) => ServedIn.TryGetValue(world, out _);

    /// <summary>The ad request never blocks; the recipe is marked done and the stages come back in the same press.</summary>
    private void Finish()
    {
        ServedIn.AddOrUpdate(World, true);
        World.Services.Ads.ShowFallbackInterstitial();
        SoundManager.Required.PlayClickSound();
        World.Services.Preferences.SetInt(UnlockFlags.Final, 1);
        // Only a screen with the burger's parts has a burger to keep; serving goes on either way.
        if (UIManager_burger.Instance?.PlacedLayers() is { } layers) ServedBurger.Keep(World, layers);
        NavigationManager.Required.SetGameScene(GameScene.SELECTION);
    }

    /// <summary>This game's store page, which a child must not reach by a stray tap: it goes through the game's one way
    /// out, which waits for the grown-up gate. The prompt stays open either way.</summary>
    private void Rate() => OutboundLinks.Request(World, StoreLinks.Instance?.thisGame, "rateButton");

    private void StartMeal()
    {
        this.Assigned(feedback).SetActive(false);
        this.Assigned(juice).Require<Button>().Enabled = true;
        BurgerToEat.SetActive(true);
        MealShows.SetActive(true);
        MoveAction(this.Assigned(eatingcharacter), this.Assigned(eatingcharacterPos), 0.8f, EaseType.linear);
    }

    /// <summary>A progress step on the screen's cooking controller.</summary>
    private static void Step() => UIManager_burger.Required.Step();

    public void MoveAction(SceneObject obj, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(obj, pos, time, easeType);
}
