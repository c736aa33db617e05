/*
 * Gathers the addresses held by StoreLinks and checks them against LinkPolicy, along with the
 * number of slots and the loading-screen buttons.
 */
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class StoreLinksTests
{
    [Fact]
    public void Every_address_of_the_build_is_one_the_link_opener_accepts_and_every_slot_is_filled()
    {
        var host = RealContent.Start();
        var links = StoreLinks.Instance!;
        Assert.Equal(14, links.loadingGames.Length);
        Assert.Equal(28, links.moreGames.Length);
        string?[] all = [links.thisGame, links.makerPage, .. links.loadingGames, .. links.moreGames];
        Assert.All(all, a => Assert.True(LinkPolicy.IsAllowed(a, out _), $"refused: {a}"));
        // Distinct counts equal to the lengths rule out one address filling two slots of a list.
        Assert.Equal(14, links.loadingGames.Distinct().Count());
        Assert.Equal(28, links.moreGames.Distinct().Count());
        // The buttons are numbered from 1, not from 0 like the array.
        for (var k = 1; k <= 14; k++)
            Assert.NotNull(host.World.Find($"game/loadingPanel/games/game{k}"));
    }
}
