using BurgerBuddies.Desktop.Window;

namespace BurgerBuddies.Desktop.Tests.Window;

public class FocusPauseTests
{
    /// <summary>Frames as (focused, minimised); 'r' the game runs that frame, 'p' it is held.</summary>
    [Theory]
    [InlineData("FF", "rr", 0, 0)] // a window that never had focus (no window manager) keeps running
    [InlineData("TFFT", "rppr", 1, 1)] // focus lost, then back: paused once, resumed once
    [InlineData("TMMT", "rppr", 1, 1)] // minimised and restored
    [InlineData("MF", "pr", 1, 1)] // minimised before it ever had focus, then restored
    [InlineData("TFMFT", "rpppr", 1, 1)] // lost, then minimised too: still one pause and one resume
    public void The_game_and_its_sounds_hold_while_the_window_is_away_and_go_on_when_it_is_back(string frames, string expected, int pauses, int resumes)
    {
        var (paused, resumed) = (0, 0);
        var focus = new FocusPause(() => paused++, () => resumed++);

        var runs = string.Concat(frames.Select(f => focus.Runs(focused: f == 'T', minimised: f == 'M') ? 'r' : 'p'));

        Assert.Equal(expected, runs);
        Assert.Equal((pauses, resumes), (paused, resumed));
    }
}
