using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Soak;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Soak;

/// <summary>A soak in a window plays to its end and says what it found, whatever the random play presses.</summary>
[Collection(OneWindowAtATime.Name)]
public class WindowSoakTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void Random_play_answering_yes_on_the_exit_prompt_does_not_end_a_window_soak()
    {
        var library = ContentLibrary.Load(ContentFolder.Locate(), GameBehaviours.Create(), GameSounds.ClipNames);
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

    [SkippableFact]
    public void A_window_soak_stopped_early_still_prints_its_summary_and_fault_check()
    {
        Skip.IfNot(XServer.Available, "Xvfb is not installed (bash .ci/run installs it)");
        // An X server of its own: this window must never take the mouse of another test's window.
        using var server = XServer.Start("-screen", "0", "1280x1024x24");
        using var game = new GameProcess(["--windowed", "--mute", "--soak", "600", "--scene", "MAINMENU", "--trace", "MainMenu"],
            new Dictionary<string, string> { ["DISPLAY"] = server.Display });
        game.WaitForLine(l => l.StartsWith("trace ", StringComparison.Ordinal), TimeSpan.FromSeconds(90));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(90)));
        Assert.Matches(@"soak: [0-9]+ of 600 s, [0-9]+ actions, 0 faults, [0-9]+ quits refused", game.Output);
    }
}
