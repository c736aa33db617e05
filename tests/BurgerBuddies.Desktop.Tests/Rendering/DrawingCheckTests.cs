using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>The built game checks its own frames (--check-drawing): what it drew of each frame, only the changes or
/// the cached picture and what moves, equals the same frame drawn whole. Busy screens, in a window and full screen
/// (bars above and below), with and without relying on the kept back buffer. Each on an X server of its own, so
/// its window never takes another test's mouse.</summary>
public class DrawingCheckTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [SkippableTheory]
    [InlineData("STORY", "--windowed")]
    [InlineData("MAINMENU", "--fullscreen")]
    [InlineData("LEVEL0", "--no-kept-frames")]
    public void What_is_drawn_of_a_frame_equals_the_frame_drawn_whole(string scene, string how)
    {
        Skip.IfNot(XServer.Available, "Xvfb is not installed (bash .ci/run installs it)");
        using var server = XServer.Start("-screen", "0", "1280x1024x24");
        string[] args = how == "--fullscreen" ? [] : how == "--windowed" ? ["--windowed"] : ["--windowed", how];
        using var game = new GameProcess([.. args, "--scene", scene, "--mute", "--frames", "240", "--check-drawing"],
            new Dictionary<string, string> { ["DISPLAY"] = server.Display });
        var code = game.WaitForExit(Timeout);
        Assert.True(code == 0, game.Output);
        Assert.Contains("drawing check: 0 of ", game.Output);
    }
}
