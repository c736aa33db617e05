using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A cooking stage screen with all 19 parts its buttons can use: each part has a button, an image and a
/// switched-off animator; parts 0 and 1 have a child with a button. Layers 0 to 5 and parts 13 to 17 start hidden,
/// as on the burger screen.</summary>
public sealed class CookingFixture
{
    public CookingFixture(int count = 5)
    {
        F = new GameFixture();
        Navigation = F.AddNavigation(GameScene.LEVEL1);
        Screen = new SceneObject("cooking");
        Screen.AddComponent<Canvas>();
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        Parts = Enumerable.Range(0, 19).Select(Part).ToArray();
        Stage.obj = Parts;
        F.Open(Screen);
    }

    public GameFixture F { get; }
    public NavigationManager Navigation { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }
    public SceneObject[] Parts { get; }

    /// <summary>A press of the button with that name, as the event system reports it.</summary>
    public void Press(string name)
    {
        F.World.Events.CurrentSelected = new SceneObject(name);
        Stage.onbtn();
    }

    public bool Shown(int part) => Parts[part].ActiveSelf;

    public static bool ButtonOn(SceneObject o) => o.GetComponent<Button>()!.Enabled;

    private SceneObject Part(int i)
    {
        var p = Screen.Add(new SceneObject($"part{i}") { LocalPosition = new(i * 10, -i * 5, 0) });
        p.AddComponent<Image>();
        p.AddComponent<Button>();
        p.AddComponent(new AnimationPlayer { Enabled = false });
        if (i < 2) p.Add(new SceneObject("knob")).AddComponent<Button>();
        if (i is < 6 or (>= 13 and <= 17)) p.SetActive(false);
        return p;
    }
}
