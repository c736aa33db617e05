using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.Start;

/// <summary>The title screen: the menu, the exit prompt while the back key is held, and the picture story that
/// leads into the choice of stages.</summary>
public sealed class MainPanel : Behaviour
{
    /// <summary>The wait before each story step; steps 1 to 10 move to the next frame, 11 hides the last frame
    /// and the story's page, 12 leaves for the stages (57 s in all).</summary>
    public static readonly float[] StoryWaits = [4, 5, 5, 10, 5, 4, 6, 5, 4, 3, 4, 2];

    public SceneObject? mainPanel;
    public SceneObject? storyPanel;
    public SceneObject? exitGame;
    public SceneObject[] convo = [];

    // Each caption learns how long its frame shows, so a long line types faster and still stays to be read.
    protected override void Awake()
    {
        for (var i = 0; i < StoryWaits.Length - 1 && i < convo.Length; i++)
            foreach (var o in convo[i].SelfAndDescendants())
                foreach (var c in o.GetComponents<caption>()) c.frameSeconds = StoryWaits[i];
    }

    protected override void Start()
    {
        World.Services.Ads.ShowInterstitial();
        if (NavigationManager.Instance is { launchStory: true } navigation)
        {
            navigation.launchStory = false;
            BeginStory();
        }
    }

    protected override void Update() => OnBackKeyPressed();

    /// <summary>Escape is this game's back key: the prompt shows again every frame it is held.</summary>
    public void OnBackKeyPressed()
    {
        if (World.Input.GetKey(Key.Escape)) this.Assigned(exitGame).SetActive(true);
    }

    private static readonly Dictionary<MenuButton, Action<MainPanel>> Presses = new()
    {
        [MenuButton.play] = m =>
        {
            m.World.Services.Ads.ShowInterstitial();
            Click();
            m.BeginStory();
        },
        [MenuButton.skip] = m =>
        {
            Click();
            Narrator.Stop(m.World);
            NavigationManager.Instance?.SetGameScene(GameScene.SELECTION);
        },
        [MenuButton.rate] = m => m.Link(StoreLinks.Instance?.thisGame, "rateButton"),
        [MenuButton.moreApps] = m => m.Link(StoreLinks.Instance?.makerPage, "moreAppButton"),
        [MenuButton.yes] = m =>
        {
            Click();
            m.World.Services.Application.Quit();
        },
        [MenuButton.no] = m =>
        {
            Click();
            m.Assigned(m.exitGame).SetActive(false);
        },
    };

    /// <summary>A button of the menu, the story or the exit prompt (<c>":onFuncbtn play"</c>).</summary>
    public void onFuncbtn(MenuButton button) => Presses[button](this);

    private void BeginStory()
    {
        this.Assigned(mainPanel).SetActive(false);
        this.Assigned(storyPanel).SetActive(true);
        StartSequence(Conversation());
    }

    public IEnumerator<Wait> Conversation()
    {
        for (var step = 1; step <= LastFrame; step++)
        {
            yield return Wait.For(StoryWaits[step - 1]);
            Frame(step - 1).SetActive(false);
            Frame(step).SetActive(true);
        }
        yield return Wait.For(StoryWaits[LastFrame]);
        Frame(LastFrame).SetActive(false);
        StoryPage.SetActive(false);
        yield return Wait.For(StoryWaits[LastFrame + 1]);
        NavigationManager.Instance?.SetGameScene(GameScene.SELECTION);
    }

    /// <summary>The story's frames 0 to 10 in <see cref="convo"/>, then the page they are drawn on.</summary>
    private const int LastFrame = 10;

    private SceneObject Frame(int index) => this.Entry(convo, index);
    private SceneObject StoryPage => this.Entry(convo, LastFrame + 1);

    private void Link(string? address, string what)
    {
        Click();
        OutboundLinks.Request(World, address, what);
    }

    private static void Click() => SoundManager.Instance?.PlayClickSound();
}
