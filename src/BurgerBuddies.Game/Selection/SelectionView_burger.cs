using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Selection;

/// <summary>The stage-selection screen: the host walks in, stored unlock flags open the stages,
/// a marker points at the next stage, and a stage button opens its screen.</summary>
public sealed class SelectionView_burger : Behaviour, INextThing
{
    public const string ExcitedClip = "excited", FinishedClip = "character";

    [PlaysClips(ExcitedClip, FinishedClip)]
    public SceneObject? character;
    public SceneObject? characterPos;
    public SceneObject[] popUp = [];
    public SceneObject[] button = [];

    public static SelectionView_burger? Instance => InstanceAccessor<SelectionView_burger>.Get();

    /// <summary>The flag that opens each later stage, with the button it opens and the marker it moves from.</summary>
    private static readonly (string Flag, int Button, int ShowMarker, int HideMarker)[] Unlocks =
    [
        (UnlockFlags.Salad, 1, 1, 0),
        (UnlockFlags.Mince, 2, 2, 1),
        (UnlockFlags.Mixing, 3, 3, 2),
        (UnlockFlags.Stove, 4, 4, 3),
        (UnlockFlags.Burger, 5, 5, 4),
        (UnlockFlags.Final, KitchenCard, KitchenCard, BurgerStage),
    ];

    /// <summary>The stages that ask for a rewarded video before they open.</summary>
    private static readonly HashSet<GameScene> RewardedStages = [GameScene.LEVEL4, GameScene.LEVEL5];

    /// <summary>For keyboard and switch play: the furthest stage that is open, the one the marker points at.</summary>
    public SceneObject? NextTool
    {
        get
        {
            for (var i = button.Length - 1; i >= 0; i--)
                if (button[i] is { } b && b.GetComponent<Button>() is { Enabled: true }) return b;
            return null;
        }
    }

    public SceneObject? NextTarget => NextTool;

    /// <summary>A stage's card and the marker over it, by the stage's place on the screen (the cutting stage is 0).</summary>
    internal SceneObject Card(int stage) => button[stage];
    internal SceneObject Marker(int stage) => popUp[stage];
    internal const int FirstStage = 0, SaladStage = 1, BurgerStage = 5, KitchenCard = 6;

    protected override void Start() => SetViewContent();

    protected override void Update() => onlock();

    public void SetViewContent()
    {
        MoveAction(this.Assigned(character), this.Assigned(characterPos), 0.8f, EaseType.linear);
        StartSequence(content());
    }

    public IEnumerator<Wait> content()
    {
        yield return Wait.For(0.8f);
        Marker(FirstStage).SetActive(true);
        yield return Wait.For(1.5f);
        this.Assigned(character).PlayClip(ExcitedClip);
        Card(FirstStage).Require<Button>().Enabled = true;
    }

    /// <summary>Independent tests in order; later stages run after earlier ones, so the highest open stage keeps its marker.</summary>
    public void onlock()
    {
        var prefs = World.Services.Preferences;
        foreach (var (flag, index, show, hide) in Unlocks)
        {
            if (prefs.GetInt(flag) != 1) continue;
            Card(index).Require<Image>().Color = new Color4(255, 255, 255, 255);
            Card(index).Require<Button>().Enabled = true;
            Marker(show).SetActive(true);
            Marker(hide).SetActive(false);
        }
        // The whole recipe served: the marker has moved on to the free kitchen's card.
        if (prefs.GetInt(UnlockFlags.Final) != 1) return;
        this.Assigned(character).PlayClip(FinishedClip);
    }

    /// <summary>A stage's card says the screen it opens (<c>":onFuncbtn LEVEL2"</c>).</summary>
    public void onFuncbtn(GameScene scene)
    {
        if (RewardedStages.Contains(scene)) World.Services.Ads.ShowRewardedVideo();
        SoundManager.Required.PlayItemClickSound();
        NavigationManager.Required.SetGameScene(scene);
    }

    public void MoveAction(SceneObject obj, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(obj, pos, time, easeType);
}
