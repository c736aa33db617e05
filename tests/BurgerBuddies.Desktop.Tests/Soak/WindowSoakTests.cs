using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Soak;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Soak;

/// <summary>A soak in a window plays to its end and says what it found, whatever the random play presses (its run
/// in a real window is with the window tests).</summary>
public class WindowSoakTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void Random_play_answering_yes_on_the_exit_prompt_does_not_end_a_window_soak()
    {
        var library = ContentLibrary.Load(ContentFolder.Locate(), GameBehaviours.Create(), GameAudio.ClipNames);
        var window = new WindowApplication();
        var log = new RecordingLog();
        var services = GameSession.Services(log, new RecordingDisplay(), window, new Options { Soak = 3600 });
        var world = new World(services);
        world.Camera.PixelSize = Letterbox.Fit(WindowSettings.Width, WindowSettings.Height).Size;
        GameBoot.Start(world, library, nameof(GameScene.MAINMENU));
        var loop = new FrameLoop(world);
        var input = new ScriptedInput();
        var player = new RandomPlayer(world, input, new SeededRandom(3));
        var soak = Assert.IsType<SoakApplication>(services.Application);

        // The seed finds the prompt's "yes" (the back key, then a tap on it) within the hour.
        for (var frame = 0; frame < 3600 * 60 && soak.Quits < 2; frame++)
        {
            player.Tick();
            input.Feed(world.Input);
            loop.Step(Step);
            Assert.False(window.QuitRequested);
        }

        Assert.Equal(2, soak.Quits);
        Assert.Equal(0, world.Faults.Count);
    }
}
