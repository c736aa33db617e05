/*
 * Tests how the navigation manager switches screens and keeps its history. A switch is recorded on
 * navigationStack, newest first, and the screen itself is checked after a frame has run. The back
 * key adds to that history like any other switch, so going back makes the stack grow instead of
 * unwinding it.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class NavigationTests
{
    private static (GameFixture F, NavigationManager Nav) Start(GameScene launch = GameScene.SELECTION)
    {
        var f = new GameFixture();
        return (f, f.AddNavigation(launch));
    }

    /// <summary>
    /// Presses and releases over two frames; without the released frame the next call would look
    /// like the same key still held and switch nothing.
    /// </summary>
    private static void Back(GameFixture f)
    {
        f.World.Input.SetKey(Key.Escape, true);
        f.Frames(1);
        f.World.Input.SetKey(Key.Escape, false);
        f.Frames(1);
    }

    [Fact]
    public void Back_key_walks_from_a_stage_to_the_selection_then_the_menu_then_stops()
    {
        var (f, nav) = Start();
        nav.SetGameScene(GameScene.LEVEL3);
        f.Frames(1);
        Assert.Equal(["level3"], f.ScreensShown());

        Back(f);
        Assert.Equal(["Selection"], f.ScreensShown());
        Back(f);
        Assert.Equal(["mainMenu"], f.ScreensShown());
        Back(f);
        Assert.Equal(["mainMenu"], f.ScreensShown());
        // Four entries: the launch, LEVEL3 and the two back presses that moved. The third press,
        // made at the menu, pushed nothing.
        Assert.Equal([GameScene.MAINMENU, GameScene.SELECTION, GameScene.LEVEL3, GameScene.SELECTION], nav.navigationStack.ToArray());
    }

    [Fact]
    public void A_long_day_of_switching_keeps_a_bounded_history_and_the_back_key_still_works()
    {
        var (f, nav) = Start();
        for (var i = 0; i < 1000; i++) nav.SetGameScene(i % 2 == 0 ? GameScene.LEVEL2 : GameScene.SELECTION);
        nav.SetGameScene(GameScene.LEVEL4);
        f.Frames(1);

        Assert.InRange(nav.navigationStack.Count, 1, NavigationManager.HistoryLimit);
        // The loop ends with SELECTION at i = 999 after LEVEL2 at 998, so these three show that
        // the limit drops old entries and keeps the newest.
        Assert.Equal([GameScene.LEVEL4, GameScene.SELECTION, GameScene.LEVEL2], nav.navigationStack.Take(3).ToArray());
        Back(f);
        Assert.Equal(["Selection"], f.ScreensShown());
    }

    [Fact]
    public void Holding_the_back_key_switches_once()
    {
        var (f, nav) = Start(GameScene.LEVEL1);
        f.World.Input.SetKey(Key.Escape, true);
        f.Frames(10);
        Assert.Equal(["Selection"], f.ScreensShown());
        // The launch and one step back; if each held frame counted, the ten would have gone on to
        // the menu.
        Assert.Equal(2, nav.navigationStack.Count);
    }

    [Fact]
    public void Switching_to_the_shown_screen_builds_a_fresh_copy_that_starts_again()
    {
        var (f, nav) = Start(GameScene.LEVEL0);
        var first = nav.runningScene!;
        nav.SetGameScene(GameScene.LEVEL0);
        f.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, nav.runningScene);
        Assert.Equal(1, nav.runningScene!.Require<NavigationFixture.StartCounter>().Starts);
        Assert.Equal("level0", nav.runningScene.Name);
    }

    [Fact]
    public void History_grows_by_one_per_switch_and_only_replace_with_clear_shortens_it()
    {
        var (f, nav) = Start();
        foreach (var s in new[] { GameScene.LEVEL0, GameScene.SELECTION, GameScene.LEVEL1 }) nav.SetGameScene(s);
        nav.ReplaceScene(GameScene.LEVEL2);
        f.Frames(1);
        // The launch, three switches made with no frame between them and the replace give five, so
        // ReplaceScene adds an entry instead of swapping the top one.
        Assert.Equal(5, nav.navigationStack.Count);
        nav.ReplaceSceneWithClear(GameScene.MAINMENU);
        f.Frames(1);
        Assert.Equal([GameScene.MAINMENU], nav.navigationStack.ToArray());
        Assert.Equal(["mainMenu"], f.ScreensShown());
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_keeps_its_screen_and_history()
    {
        var (f, nav) = Start();
        nav.SetGameScene(GameScene.LEVEL2);
        var second = new SceneObject("navigation2");
        second.AddComponent(new NavigationManager { launchScene = GameScene.MAINMENU });
        f.World.AddRoot(second);
        f.Frames(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(nav, NavigationManager.Instance);
        Assert.Equal(["level2"], f.ScreensShown());
        Assert.Equal(2, nav.navigationStack.Count);
        var log = (RecordingLog)f.World.Services.Log;
        // Both managers log this line, so the second did wake before it was removed, yet its
        // MAINMENU launch never took the place of level2.
        Assert.Equal(2, log.Lines.Count(l => l.Text == "Awake Called"));
    }
}
