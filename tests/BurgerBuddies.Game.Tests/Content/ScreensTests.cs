using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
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
    public void Every_screen_of_the_navigation_opens_from_the_game_scene(string id, string rootName)
    {
        var host = RealContent.Start(id);
        host.RunFrames(2);
        var screens = host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name);
        Assert.Equal([rootName], screens);
        Assert.Contains("Awake Called", ((Engine.Services.RecordingLog)host.World.Services.Log).Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_music_starts_with_the_game()
    {
        var host = RealContent.Start();
        Assert.Contains(GameAudio.Music, ((RecordingAudio)host.World.Audio).Played);
    }

    [Fact]
    public void The_cutting_stage_starts_with_six_steps_to_do()
    {
        var host = RealContent.Start("LEVEL0");
        Assert.Equal(6, CuttingIngredients_burger.Instance!.count);
    }
}
