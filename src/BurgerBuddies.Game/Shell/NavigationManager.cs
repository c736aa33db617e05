using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

/// <summary>Decides which screen is shown: builds each screen fresh from its template, keeps the history,
/// and answers the back key everywhere but the main menu.</summary>
public sealed class NavigationManager : Behaviour
{
    public const int Width = 1024, Height = 768;

    /// <summary>The back key reads only the newest entry, so older ones past this many are dropped: a child who
    /// plays all day must not grow the history for ever.</summary>
    public const int HistoryLimit = 64;

    public Stack<GameScene> navigationStack = new();
    public GameScene launchScene = GameScene.MAINMENU;
    /// <summary>The title screen opens straight into its story, as if Play had been pressed (--scene STORY).</summary>
    public bool launchStory;
    /// <summary>An object of the first screen whose behaviours' <c>open</c> runs once it is shown: the stages with
    /// the album over them (--scene ALBUM).</summary>
    public string? launchOpens;
    public SceneTemplate? mainMenu;
    public SceneTemplate? Selection;
    public SceneTemplate[] level = [];
    public SceneObject? runningScene;

    public static NavigationManager? Instance => InstanceAccessor<NavigationManager>.Get(keepAcrossLoads: true);

    /// <summary>The navigation game code cannot do without; its absence reads as a fault of the game scene.</summary>
    public static NavigationManager Required => Instance
        ?? throw new InvalidOperationException("no NavigationManager in the world (the game scene carries it)");

    protected override void Awake()
    {
        World.Services.Log.Debug("Awake Called");
        World.Services.Display.SetResolution(Width, Height, true);
        InstanceAccessor<NavigationManager>.ClaimOrLeave(this, keepAcrossLoads: true);
    }

    protected override void Start()
    {
        World.Services.Display.SetResolution(Width, Height, true);
        World.Services.Display.SetNeverSleep();
        runningScene = null;
        navigationStack = new Stack<GameScene>();
        SetGameScene(launchScene);
        if (launchOpens is null) return;
        if (runningScene?.Find(launchOpens) is { } opens) NamedOperations.RunOnAll(opens, "open");
        launchOpens = null;
    }

    protected override void Update() => OnBackKeyPressed();

    public void SetGameScene(GameScene scene)
    {
        if (runningScene is { IsDestroyed: false, PendingDestroy: false }) Destroy(runningScene);
        runningScene = GetGameSceneInstance(TemplateOf(scene)
            ?? throw new InvalidOperationException($"the navigation has no template for {scene}"));
        navigationStack.Push(scene);
        if (navigationStack.Count > HistoryLimit)
            navigationStack = new Stack<GameScene>(navigationStack.Take(HistoryLimit / 2).Reverse());
        runningScene.SetActive(true);
    }

    public void ReplaceScene(GameScene scene) => SetGameScene(scene);

    /// <summary>Builds the screen shown again from its template (its texts in the language chosen now), history unchanged.</summary>
    public void Rebuild()
    {
        if (navigationStack.Count > 0) SetGameScene(navigationStack.Pop());
    }

    public void ReplaceSceneWithClear(GameScene scene)
    {
        navigationStack.Clear();
        SetGameScene(scene);
    }

    public SceneObject GetGameSceneInstance(SceneTemplate template)
    {
        var copy = World.Instantiate(template);
        copy.Name = template.Name;
        copy.GetComponent<Canvas>()?.SetRenderCamera(World.Camera);
        PlaySettings.ApplyCalm(World, copy);
        return copy;
    }

    public void OnBackKeyPressed()
    {
        if (World.Input.GetKeyDown(Key.Escape)) GoBack();
    }

    /// <summary>What the back key does on the screen shown; the home buttons do the same.</summary>
    public void GoBack()
    {
        if (navigationStack.Count == 0) return;
        var top = navigationStack.Peek();
        if (top == GameScene.SELECTION) SetGameScene(GameScene.MAINMENU);
        else if (top >= GameScene.LEVEL0) SetGameScene(GameScene.SELECTION);
    }

    /// <summary>The template a screen is built from; null where the scene leaves it unset.</summary>
    public SceneTemplate? TemplateOf(GameScene scene) => scene switch
    {
        GameScene.MAINMENU => mainMenu,
        GameScene.SELECTION => Selection,
        _ => level.ElementAtOrDefault((int)scene - 2),
    };
}
