using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The serving table as the panel expects it when it comes into view: the prompt showing, the juice's button
/// off, the eating panel's six children hidden; a cooking controller with only the three meal steps to do.</summary>
public sealed class ServingFixture
{
    public ServingFixture(int count = 3)
    {
        F = new GameFixture();
        Navigation = F.AddNavigation(GameScene.LEVEL5);
        Screen = new SceneObject("serving");
        Screen.AddComponent<Canvas>();
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        Eating = Screen.Add(new SceneObject("eatingPanel"));
        for (var i = 0; i < 6; i++) Eating.Add(new SceneObject($"eating{i}")).SetActive(false);
        Juice = Food("juice");
        Juice.AddComponent(new Button { Enabled = false });
        Chips = Food("chips");
        Chips.AddComponent<Button>();
        Feedback = Screen.Add(new SceneObject("feedback"));
        Cat = Screen.Add(new SceneObject("cat") { LocalPosition = new(700, 0, 0) });
        CatPos = Screen.Add(new SceneObject("catPos") { LocalPosition = new(300, -50, 0) });
        Panel = Screen.Add(new SceneObject("panel")).AddComponent(new ServingPanel_burger
        {
            eatingPanel = Eating, eatingcharacter = Cat, eatingcharacterPos = CatPos, feedback = Feedback, juice = Juice, chips = Chips,
        });
        F.Open(Screen);
    }

    public GameFixture F { get; }
    public NavigationManager Navigation { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }
    public ServingPanel_burger Panel { get; }
    public SceneObject Eating { get; }
    public SceneObject Juice { get; }
    public SceneObject Chips { get; }
    public SceneObject Feedback { get; }
    public SceneObject Cat { get; }
    public SceneObject CatPos { get; }

    /// <summary>Presses of a table button, as its onClick gives them.</summary>
    public void Press(MealButton button, int times = 1)
    {
        for (var i = 0; i < times; i++) Panel.onbtn(button);
    }

    public bool[] EatingShown => Eating.Children.Select(c => c.ActiveSelf).ToArray();

    /// <summary>Children 0..4; 1 and 2 are level images, 4 the hint hidden at the first tap.</summary>
    private SceneObject Food(string name)
    {
        var food = Screen.Add(new SceneObject(name));
        for (var i = 0; i < 5; i++) food.Add(new SceneObject($"{name}{i}")).AddComponent(new Image { FillMethod = FillMethod.Vertical });
        return food;
    }
}
