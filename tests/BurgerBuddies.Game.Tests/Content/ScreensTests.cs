/*
 * Starts the real game at a given screen and checks what the world holds a few frames later: which
 * canvas is up, the display settings, the music and the opening step count. Screens can be named
 * by navigation id or by template name, and both routes must lead to the same state.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class ScreensTests
{
    [Theory]
    [InlineData("MAINMENU", "mainMenu")]
    [InlineData("SELECTION", "Selection")]
    [InlineData("LEVEL0", "level0")]
    [InlineData("LEVEL1", "level1")]
    [InlineData("LEVEL5", "level5")]
    [InlineData("level0", "level0")]
    [InlineData("Selection", "Selection")]
    public void Every_screen_of_the_navigation_opens_from_the_game_scene_on_a_fixed_awake_display(string id, string rootName)
    {
        var host = RealContent.Start(id);
        // The requested screen is not there at once, so frames must run before the roots are
        // inspected.
        host.RunFrames(2);
        // Objects such as the navigation manager are roots too; having a Canvas is what marks a
        // screen here. Comparing the whole list also catches a second screen left open.
        var screens = host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name);
        Assert.Equal([rootName], screens);
        Assert.Contains("Awake Called", ((Engine.Services.RecordingLog)host.World.Services.Log).Lines.Select(l => l.Text));
        var display = (Engine.Services.RecordingDisplay)host.World.Services.Display;
        Assert.Equal((new Engine.Services.DisplayMode(1024, 768, true), true), (display.Resolution, display.NeverSleep));
        Assert.True(host.World.IsKeptAcrossLoads(NavigationManager.Instance!.Owner));
    }

    [Fact]
    public void A_navigation_screen_started_by_its_template_name_is_replaced_like_any_other()
    {
        var host = RealContent.Start("level0");
        // The screen came up under its template name, and navigation must still remove it;
        // otherwise two canvases would remain.
        Game.Shell.NavigationManager.Instance!.SetGameScene(Game.Shell.GameScene.SELECTION);
        host.RunFrames(2);
        Assert.Equal(["Selection"], host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name));
    }

    /// <summary>
    /// Parts and scenes are templates but not screens, so they are refused. "3" is refused as well,
    /// although .NET enum parsing accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("LEVEL3", true)]
    [InlineData("demo", true)]
    [InlineData("STORY", true)]
    [InlineData("ALBUM", true)]
    [InlineData("parts/progress_meter", false)]
    [InlineData("scenes/game", false)]
    [InlineData("level9", false)]
    [InlineData("3", false)]
    public void Known_screens_are_ids_and_screen_templates_only(string name, bool known) =>
        Assert.Equal(known, GameBoot.IsKnownScreen(RealContent.Content, name));

    [Fact]
    public void The_album_screen_opens_the_stages_with_the_album_over_them()
    {
        var host = RealContent.Start(GameBoot.Album);
        host.RunFrames(2);
        Assert.True(host.World.Find("Selection/album")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_music_starts_with_the_game_when_the_loading_screen_ends()
    {
        var host = RealContent.Start();
        // Checked before time runs, so that the later check proves the music began during the 12.1
        // s and was not playing from the start.
        Assert.DoesNotContain(GameAudio.Music, ((RecordingAudio)host.World.Audio).Played);
        host.RunSeconds(12.1f);
        Assert.Contains(GameAudio.Music, ((RecordingAudio)host.World.Audio).Played);
    }

    [Fact]
    public void The_cutting_stage_starts_with_six_steps_to_do()
    {
        var host = RealContent.Start("LEVEL0");
        Assert.Equal(6, CuttingIngredients_burger.Instance!.count);
    }
}
