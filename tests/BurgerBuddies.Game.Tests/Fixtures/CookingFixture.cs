using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A cooking stage screen with all 19 parts its buttons can use (read through the controller's accessors):
/// each part has a button, an image and a switched-off animator; parts 0 and 1 (the stove) have a knob. The burger's
/// layer markers and the parts from its top step to its serving step start hidden, as on the burger screen.</summary>
public sealed class CookingFixture
{
    public CookingFixture(int count = 5)
    {
        F = new GameFixture();
        Navigation = F.AddNavigation(GameScene.LEVEL1);
        Screen = new SceneObject("cooking");
        Screen.AddComponent<Canvas>();
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        Stage.obj = [.. Enumerable.Range(0, 19).Select(Part)];
        F.Open(Screen);
    }

    public GameFixture F { get; }
    public NavigationManager Navigation { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }

    /// <summary>A press of a step button, as its onClick gives it.</summary>
    public void Press(CookingButton button) => Stage.onbtn(button);

    public static bool ButtonOn(SceneObject o) => o.Require<Button>().Enabled;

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
