/*
 * Gives tests a navigation manager whose screens are empty canvases built on demand, so screen
 * changes can be checked without real content. AddNavigation wires the templates into the manager
 * and adds it to the fixture's world; ScreensShown then reports which screens are present.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A navigation manager over eight plain screens that count their starts.</summary>
public static class NavigationFixture
{
    public static readonly string[] ScreenNames = ["mainMenu", "Selection", "level0", "level1", "level2", "level3", "level4", "level5"];

    public sealed class StartCounter : Behaviour
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    /// <summary>
    /// The delegate builds a new root on each call, so every copy has its own counter starting at
    /// 0.
    /// </summary>
    public static SceneTemplate Screen(string name) => new DelegateTemplate(name, () =>
    {
        var root = new SceneObject("copy");
        root.AddComponent<Canvas>();
        root.AddComponent<StartCounter>();
        return root;
    });

    /// <summary>
    /// ScreenNames[2..] makes level[0] "level0" and level[5] "level5". With run false no frame is
    /// played, so the caller decides when the manager gets its first one.
    /// </summary>
    public static NavigationManager AddNavigation(this GameFixture f, GameScene launch, bool run = true)
    {
        var nav = new NavigationManager
        {
            launchScene = launch,
            mainMenu = Screen(ScreenNames[0]),
            Selection = Screen(ScreenNames[1]),
            level = ScreenNames[2..].Select(Screen).ToArray(),
        };
        var holder = new SceneObject("navigation");
        holder.AddComponent(nav);
        f.World.AddRoot(holder);
        if (run) f.Frames(1);
        return nav;
    }

    /// <summary>
    /// The canvas test leaves out roots such as the sound object and the navigation holder, and
    /// PendingDestroy leaves out a screen already on its way out. Active state is not looked at.
    /// </summary>
    public static string[] ScreensShown(this GameFixture f) =>
        f.World.Roots.Where(r => r.GetComponent<Canvas>() is not null && !r.PendingDestroy).Select(r => r.Name).ToArray();
}
