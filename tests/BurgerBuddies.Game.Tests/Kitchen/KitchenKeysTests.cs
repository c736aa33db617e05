using BurgerBuddies.Engine.Input;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenKeysTests
{
    /// <summary>The guide had nothing to show (the guest was eating) and the child's keys were left on the stove; when
    /// the next order comes the highlight goes to what the guide shows, and Space alone puts it on the burger.</summary>
    [Fact]
    public void When_the_guide_shows_a_new_thing_the_highlight_follows_and_space_alone_carries_it_on()
    {
        var p = new KitchenPlayer();
        p.Guests.Order = null;
        var keys = p.Host.World.Keyboard;
        void Tap(Key key, int frames = 20)
        {
            p.Host.Input.KeyDown(key).KeyUp(key);
            p.Host.RunFrames(frames);
        }
        Tap(Key.Tab);
        while (keys.Highlighted != p.Find("stove/knob")) Tap(Key.Tab, 2);
        p.Host.RunFrames(30);
        Assert.Equal(p.Find("stove/knob"), keys.Highlighted);

        p.Guests.Order = ["bun_bottom", "lettuce", "bun_top"];
        p.Host.RunFrames(14);
        Assert.Equal(p.Find("shelves/lettuce"), keys.Highlighted);
        Tap(Key.Space, 40);
        Tap(Key.Space, 60);
        Assert.Equal(["bun_bottom", "lettuce"], p.Plate.Foods);
        // The guide's next thing is the top bun, and the highlight is there again.
        p.Host.RunFrames(40);
        Assert.Equal(p.Find("shelves/bun_top"), keys.Highlighted);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>The real guests, Space alone once a second, as a child without a mouse: the first guest's order, then a
    /// burger for the next guest, who orders nothing (the guide shows how a burger goes at once in keyboard play).</summary>
    [Fact]
    public void Space_alone_serves_one_guest_after_another()
    {
        var host = RealContent.Start("KITCHEN");
        var kitchen = host.World.FindObjectOfType<Game.Kitchen.FreeKitchen>()!;
        host.RunSeconds(0.5f);
        for (var i = 0; i < 150 && kitchen.Served < 2; i++)
        {
            host.Input.KeyDown(Key.Space).KeyUp(Key.Space);
            host.RunSeconds(1);
        }
        Assert.Equal(2, kitchen.Served);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
