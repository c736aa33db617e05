/*
 * Finishes the cutting stage with deliberate strokes, once slowly and once with only two frames
 * per move, and checks that nothing is left undone and the knife stayed in bounds.
 */
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class CuttingStrokeTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(2)]
    public void Lift_and_chop_strokes_and_a_rubbed_peeler_finish_the_stage_with_the_knife_on_the_board(int framesPerMove)
    {
        var host = RealContent.Start("LEVEL0");
        host.RunSeconds(1.2f);
        var player = new CuttingPlayer(host);

        Assert.True(player.Finish(framesPerMove), $"{player.Stage.count} steps left");
        Assert.Empty(player.LeftUndone());
        Assert.True(host.RunUntil(() => player.Screen.Find("completion/nextButton") is { ActiveInHierarchy: true }, 10));
        // The positions gathered during play may pass the -6 to 6 by -5 to -2 drag rectangle only
        // slightly, by 0.25 at the sides.
        Assert.All(player.KnifePositions, p => Assert.True(p.X is >= -6.25f and <= 6.25f && p.Y is >= -5.04f and <= -1.78f, $"knife at {p}"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
