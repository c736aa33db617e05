/*
 * Plays each of the six stages by keyboard from the selection screen to its end. A stage is
 * entered with the unlock flags of the stages before it, and must leave its screen, store its own
 * flag and cause no faults.
 */
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Widgets;

/// <summary>Keyboard play on the real screens: the stages played by keys alone.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Order matters: stage n is entered with the first n flags and must set the flag at index n,
    /// so stage 0 starts with none.
    /// </summary>
    private static readonly string[] Opens = [UnlockFlags.Salad, UnlockFlags.Mince, UnlockFlags.Mixing, UnlockFlags.Stove, UnlockFlags.Burger, UnlockFlags.Final];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_stage_plays_to_its_end_by_keys_alone(int stage)
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host, Opens[..stage]);
        Assert.True(RealWalkthroughs.Play(host, $"level{stage}", keyboard: true).LeftScreen);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(Opens[stage]));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
