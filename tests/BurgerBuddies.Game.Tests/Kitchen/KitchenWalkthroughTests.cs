using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenWalkthroughTests
{
    [Fact]
    public void The_walkthrough_cuts_a_tomato_cooks_a_patty_and_serves_the_burger_it_built()
    {
        var host = RealContent.Start("KITCHEN");
        var kitchen = host.World.FindObjectOfType<FreeKitchen>()!;
        var guests = new FakeGuests();
        kitchen.Guests = guests;
        RealWalkthroughs.Play(host, "kitchen");
        Assert.Equal(["bun_bottom", "patty_cooked", "lettuce", "tomato_slice", "ketchup", "bun_top"], Assert.Single(guests.Served).Layers);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
