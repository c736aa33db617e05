/*
 * Tests the player that works through screens by their written walkthroughs, mostly in small
 * hand-made worlds and once with the game's real content. The host calls Tick before each frame,
 * and a test runs frames until the player leaves the Playing state or a time limit passes.
 * Finished and Failed are the two outcomes checked. Several tests keep a root named game under the
 * other screens, since the player must choose the right walkthrough when more than one root is
 * present.
 */
using System.Numerics;
using BurgerBuddies.Desktop.Autoplay;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Autoplay;

public sealed class AutoPlayerTests
{
    /// <summary>
    /// The smallest walkthrough that needs a working button: it belongs to the root named menu and
    /// presses the child named go.
    /// </summary>
    private const string Walkthrough = "screen: menu\nsteps:\n  - press: go\n";

    /// <summary>A menu whose button either moves on to a "next" screen or does nothing.</summary>
    private static (HeadlessHost Host, AutoPlayer Player) Make(bool buttonWorks)
    {
        var host = new HeadlessHost();
        var menu = new SceneObject("menu");
        menu.AddComponent<Canvas>();
        var go = menu.Add(new SceneObject("go"));
        go.AddComponent(new Image { Size = new Vector2(200, 200) });
        var button = go.AddComponent(new Button());
        if (buttonWorks)
            button.AddListener(() =>
            {
                // The menu goes and a screen with no walkthrough takes its place, which is what
                // lets autoplay end well. Without this listener the press changes nothing and the
                // menu stays.
                host.World.Destroy(menu);
                host.World.AddRoot(new SceneObject("next")).AddComponent<Canvas>();
            });
        host.World.AddRoot(menu);
        menu.Require<Canvas>().SetRenderCamera(host.World.Camera);
        var set = new WalkthroughSet([WalkthroughParser.Parse(Walkthrough, "menu.yaml")]);
        // The last argument can end autoplay early by giving a reason; returning null leaves the
        // ending to the walkthroughs.
        var player = new AutoPlayer(set, host.World, host.Input, _ => null);
        host.BeforeFrame += () => player.Tick();
        return (host, player);
    }

    [Fact]
    public void A_screen_with_no_walkthrough_after_the_played_one_ends_autoplay_well()
    {
        var (host, player) = Make(buttonWorks: true);
        host.RunUntil(() => player.State != AutoplayState.Playing, 5);
        Assert.Equal(AutoplayState.Finished, player.State);
    }

    [Fact]
    public void A_screen_that_never_moves_on_is_a_failure()
    {
        var (host, player) = Make(buttonWorks: false);
        // The limit lies 5 seconds beyond the player's own timeout, so the player gives up before
        // the test stops waiting.
        host.RunUntil(() => player.State != AutoplayState.Playing, (float)AutoPlayer.ScreenChangeTimeout + 5);
        Assert.Equal(AutoplayState.Failed, player.State);
        Assert.Contains("stayed on screen", player.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_root_that_stays_under_every_screen_is_played_once()
    {
        // Like the game's own scene: its walkthrough (the loading screen) ends when the menu shows over it.
        var host = new HeadlessHost();
        var game = host.World.AddRoot(new SceneObject("game"));
        // The wait of up to 5 seconds outlasts the single second run below before the menu is
        // added, so this walkthrough ends by finding the menu.
        const string loading = "screen: game\nsteps:\n  - waitFor: menu\n    timeout: 5\n";
        var set = new WalkthroughSet([WalkthroughParser.Parse(loading, "game.yaml"), WalkthroughParser.Parse(Walkthrough, "menu.yaml")]);
        var player = new AutoPlayer(set, host.World, host.Input, _ => null);
        host.BeforeFrame += () => player.Tick();
        host.RunSeconds(1);
        var menu = host.World.AddRoot(new SceneObject("menu"));
        menu.AddComponent<Canvas>().SetRenderCamera(host.World.Camera);
        var go = menu.Add(new SceneObject("go"));
        go.AddComponent(new Image { Size = new Vector2(200, 200) });
        // Pressing go leaves the game root alone again. If its walkthrough were played a second
        // time it would wait for a menu that does not come back, and could not finish.
        go.AddComponent(new Button()).AddListener(() => host.World.Destroy(menu));
        host.RunUntil(() => player.State != AutoplayState.Playing, 5);
        Assert.Equal(AutoplayState.Finished, player.State);
        Assert.True(game.ActiveSelf);
    }

    /// <summary>Builds the menu in its Start, as the navigation builds the chosen first screen.</summary>
    private sealed class MenuMaker : Behaviour
    {
        public Action? Build;
        protected override void Start() => Build?.Invoke();
    }

    [Fact]
    public void A_screen_chosen_to_start_on_is_played_rather_than_the_game_scene_under_it()
    {
        var host = new HeadlessHost();
        var game = host.World.AddRoot(new SceneObject("game"));
        var pressed = false;
        // Nothing named elsewhere is ever made, so a player that took up this walkthrough would be
        // stuck waiting and would not press the button.
        const string loading = "screen: game\nsteps:\n  - waitFor: elsewhere\n    timeout: 2\n";
        // The menu is built from a Start, so it does not exist yet when the player is created
        // below; the player has to notice it over the game scene once frames run.
        game.AddComponent(new MenuMaker
        {
            Build = () =>
            {
                var menu = host.World.AddRoot(new SceneObject("menu"));
                menu.AddComponent<Canvas>().SetRenderCamera(host.World.Camera);
                var go = menu.Add(new SceneObject("go"));
                go.AddComponent(new Image { Size = new Vector2(200, 200) });
                go.AddComponent(new Button()).AddListener(() => pressed = true);
            },
        });
        var set = new WalkthroughSet([WalkthroughParser.Parse(loading, "game.yaml"), WalkthroughParser.Parse(Walkthrough, "menu.yaml")]);
        var player = new AutoPlayer(set, host.World, host.Input, _ => null);
        host.BeforeFrame += () => player.Tick();
        // One second is shorter than the loading walkthrough's timeout of 2, so the press must
        // come without waiting for that one to fail.
        host.RunUntil(() => pressed || player.State != AutoplayState.Playing, 1);
        Assert.True(pressed, player.Reason);
    }

    [Fact]
    public void A_chosen_screen_without_a_walkthrough_over_the_game_scene_ends_autoplay_well()
    {
        var host = new HeadlessHost();
        host.World.AddRoot(new SceneObject("game"));
        host.World.AddRoot(new SceneObject("demo")).AddComponent<Canvas>().SetRenderCamera(host.World.Camera);
        // The demo root has no walkthrough and mainMenu never appears, so playing this one would
        // time out. Finished shows that the screen on top decides.
        const string loading = "screen: game\nsteps:\n  - waitFor: mainMenu\n    timeout: 2\n";
        var player = new AutoPlayer(new WalkthroughSet([WalkthroughParser.Parse(loading, "game.yaml")]), host.World, host.Input, _ => null);
        host.BeforeFrame += () => player.Tick();
        host.RunUntil(() => player.State != AutoplayState.Playing, 5);
        Assert.Equal(AutoplayState.Finished, player.State);
    }

    [Fact]
    public void With_the_recipe_served_in_an_earlier_game_autoplay_of_the_burger_ends_after_one_serving()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "content");
        var library = ContentLibrary.Load(dir, GameBehaviours.Create(), GameSounds.ClipNames);
        var host = new HeadlessHost();
        var prefs = host.World.Services.Preferences;
        // Set before the game starts, so it boots as if an earlier game had already served the
        // recipe. The stored flags alone must not count as this run's serving.
        foreach (var flag in new[] { UnlockFlags.Salad, UnlockFlags.Mince, UnlockFlags.Mixing, UnlockFlags.Stove, UnlockFlags.Burger, UnlockFlags.Final })
            prefs.SetInt(flag, 1);
        GameBoot.Start(host.World, library, "LEVEL5");
        // RecipeDone supplies the early ending here, and its reason is the text checked at the
        // end.
        var player = new AutoPlayer(WalkthroughSet.Load(Path.Combine(dir, "walkthroughs")), host.World, host.Input, GameBoot.RecipeDone);
        host.BeforeFrame += () => player.Tick();
        host.RunUntil(() => player.State != AutoplayState.Playing, 300);
        Assert.Equal((AutoplayState.Finished, "the recipe is served"), (player.State, player.Reason));
        // The album was empty at the start, so exactly one entry means the burger was served in
        // this run, and autoplay stopped before a second.
        Assert.Single(BurgerAlbum.Read(prefs, log: null));
    }
}
