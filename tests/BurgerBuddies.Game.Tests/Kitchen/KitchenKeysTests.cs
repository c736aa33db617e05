using BurgerBuddies.Engine.Input;
using BurgerBuddies.Game.Kitchen;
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

    /// <summary>Picked up by keys, a thing is offered only the places it can go: never the stove's knob, the pan for
    /// what does not cook, the burger for what it does not take, nor the plate and the burger's top as two places.</summary>
    [Theory]
    [InlineData("shelves/tomato", "board shelves")]
    [InlineData("shelves/patty_raw", "top pan board shelves")]
    [InlineData("shelves/ketchup", "top shelves")]
    [InlineData("kitchenKnife", "board")]
    [InlineData("shelves/bun_top", "top board shelves")]
    public void A_thing_carried_by_keys_is_offered_only_where_it_can_go(string thing, string places)
    {
        var p = new KitchenPlayer();
        p.Guests.Order = null;
        var keys = p.Host.World.Keyboard;
        Tap(p, Key.Tab);
        for (var i = 0; i < 60 && keys.Highlighted != p.Find(thing); i++) Tap(p, Key.Tab, 2);
        Tap(p, Key.Space, 40);
        Assert.NotNull(keys.Carried);
        Assert.Equal(places.Split(' ').Order(), keys.Candidates.Select(c => c.Name).Order());
    }

    /// <summary>A closed burger is one stop of the route, not one a layer; carried by keys it is offered the guest and
    /// its own plate, and Space on the guest serves it.</summary>
    [Fact]
    public void A_closed_burger_is_one_thing_to_carry_by_keys_to_the_guest()
    {
        var p = new KitchenPlayer();
        p.Guests.Order = null;
        foreach (var food in new[] { "patty_cooked", "lettuce", "bun_top" }) p.Plate.TryAdd(p.Food(food));
        var keys = p.Host.World.Keyboard;
        Tap(p, Key.Tab);
        var top = p.Plate.Layers[^1].gameObject;
        Assert.Equal([top], keys.Candidates.Where(c => c.GetComponent<KitchenLayer>() is not null));
        for (var i = 0; i < 40 && keys.Highlighted != top; i++) Tap(p, Key.Tab, 2);
        Tap(p, Key.Space, 40);
        Assert.True(p.Kitchen.BurgerCarried);
        Assert.Equal(["guest", "top"], keys.Candidates.Select(c => c.Name).Order());
        for (var i = 0; i < 10 && keys.Highlighted?.Name != "guest"; i++) Tap(p, Key.Tab, 2);
        Tap(p, Key.Space, 60);
        Assert.Equal(["bun_bottom", "patty_cooked", "lettuce", "bun_top"], Assert.Single(p.Guests.Served).Layers);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    private static void Tap(KitchenPlayer p, Key key, int frames = 20)
    {
        p.Host.Input.KeyDown(key).KeyUp(key);
        p.Host.RunFrames(frames);
    }
}
