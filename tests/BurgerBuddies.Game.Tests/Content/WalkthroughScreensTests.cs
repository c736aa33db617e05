/*
 * Checks that walkthrough files and screens match in both directions: each walkthrough names a
 * screen in the content, and each navigation scene, plus the game scene, has a walkthrough. The
 * set is loaded once from the content folder and shared by both tests.
 */
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class WalkthroughScreensTests
{
    private static readonly WalkthroughSet Walkthroughs = WalkthroughSet.Load(Path.Combine(RealContent.Dir, "walkthroughs"));

    [Fact]
    public void Every_walkthrough_plays_on_a_screen_that_exists()
    {
        foreach (var w in Walkthroughs.All)
            Assert.True((RealContent.Content.TryGetScreen(w.Screen, out _) || RealContent.Content.TryGetScreen("scenes/" + w.Screen, out _))
                && !w.Screen.StartsWith("parts/", StringComparison.Ordinal),
                $"{w.File}: no screen named '{w.Screen}'");
    }

    [Fact]
    public void Every_screen_of_the_navigation_and_the_game_scene_has_a_walkthrough()
    {
        // The host itself is not needed; starting it comes first because the navigation manager is
        // read right after.
        RealContent.Start(nameof(GameScene.SELECTION));
        var nav = NavigationManager.Required;
        var screens = Enum.GetValues<GameScene>().Select(s => nav.TemplateOf(s)!.Name).Append("game");
        foreach (var screen in screens)
            Assert.True(Walkthroughs.ForScreenName(screen) is not null, $"the screen '{screen}' has no walkthrough in content/walkthroughs");
    }
}
