using BurgerBuddies.Desktop.Input;

namespace BurgerBuddies.Desktop.Tests.Input;

public class QuickClicksTests
{
    /// <summary>Frames as "raylib down, raylib pressed, platform edges" ('P' press, 'R' release); the game's button per frame.</summary>
    [Theory]
    // A click inside one frame raylib never saw: down one frame (a frame later, when raylib has had its chance), then up.
    [InlineData("0 0 PR|0 0 -|0 0 -|0 0 -", "0100")]
    // A press both saw counts once, whoever saw it first.
    [InlineData("1 1 P|1 0 -|0 0 R|0 0 -", "1100")]
    [InlineData("0 0 P|1 1 -|0 0 R|0 0 -", "0100")]
    [InlineData("1 1 -|0 0 PR|0 0 -|0 0 -", "1000")]
    // Two quick clicks in one frame: two presses, each with its release between.
    [InlineData("0 0 PRPR|0 0 -|0 0 -|0 0 -|0 0 -|0 0 -", "010100")]
    // Raylib alone (a touch screen's pointer the listener does not report): as raylib says.
    [InlineData("1 1 -|1 0 -|0 0 -|0 0 -|0 0 -", "11000")]
    public void Every_press_becomes_one_press_and_release_in_order(string frames, string expected)
    {
        var quick = new QuickClicks();
        var got = "";
        var frame = 0L;
        foreach (var f in frames.Split('|'))
        {
            var parts = f.Split(' ');
            var edges = parts[2] == "-" ? [] : parts[2].Select(c => c == 'P').ToArray();
            got += quick.Next(++frame, parts[0] == "1", parts[1] == "1", edges) ? '1' : '0';
        }
        Assert.Equal(expected, got);
    }
}
