using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenServeTests
{
    /// <summary>The closed burger dragged whole (by any layer): let go on the guest or their plate it is served as the
    /// button serves it; let go anywhere else (the board, past the window's edge, on the home button, on the serve
    /// button) it goes back onto its plate as it was.</summary>
    [Theory]
    [InlineData("guest", true)]
    [InlineData("guest's plate", true)]
    [InlineData("board", false)]
    [InlineData("outside", false)]
    [InlineData("home", false)]
    [InlineData("serve button", false)]
    public void The_closed_burger_dragged_to_the_guest_is_served_and_let_go_anywhere_else_goes_back(string where, bool served)
    {
        var p = new KitchenPlayer();
        foreach (var food in new[] { "patty_cooked", "cheese_slice", "bun_top" }) p.Plate.TryAdd(p.Food(food));
        p.Host.RunSeconds(0.5f);
        var before = p.Plate.Layers.Select(l => l.gameObject.Position).ToArray();
        var px = p.Host.World.Camera.PixelSize;
        var to = where switch
        {
            "guest" => p.Host.ScreenOf(p.Find("guests/visitor")) + new Vector2(0, 40),
            "guest's plate" => p.Host.ScreenOf(p.Find("marks/servedTo")),
            "board" => p.Host.ScreenOf(p.Find("board")),
            "outside" => new Vector2(px.X + 300, px.Y * 0.5f),
            "home" => p.Host.ScreenOf(p.Find("home_button")),
            _ => p.Host.ScreenOf(p.Kitchen.ServeButton),
        };
        // Picked up by the cheese in the middle: the whole burger comes along, the plate is left bare.
        var cheese = p.Plate.Layers[2].gameObject;
        p.Host.PlayQueued(i => i.Press(p.Host.ScreenOf(cheese)).MoveTo(new Vector2(px.X * 0.5f, px.Y * 0.6f), 8));
        Assert.True(p.Kitchen.BurgerCarried);
        Assert.Equal(4, p.Plate.Layers.Count);
        Assert.True(p.Host.ScreenOf(p.Plate.Layers[0].gameObject).Y > p.Host.ScreenOf(p.Find("plate")).Y + 50);
        p.Host.PlayQueued(i => i.MoveTo(to, 8).Release().Idle(2));
        p.Host.RunSeconds(1);

        Assert.False(p.Kitchen.BurgerCarried);
        if (served)
        {
            Assert.Equal(["bun_bottom", "patty_cooked", "cheese_slice", "bun_top"], Assert.Single(p.Guests.Served).Layers);
            Assert.Equal(1, p.Kitchen.Served);
            Assert.Equal(["bun_bottom"], p.Plate.Foods);
        }
        else
        {
            Assert.Empty(p.Guests.Served);
            Assert.Equal(["bun_bottom", "patty_cooked", "cheese_slice", "bun_top"], p.Plate.Foods);
            Assert.Equal(before, p.Plate.Layers.Select(l => l.gameObject.Position).ToArray());
            Assert.Equal("plate", p.Plate.LayersParent.Parent!.Name);
        }
        Assert.Empty(p.Kitchen.Loose);
        Assert.Equal("kitchen", p.Host.World.Roots.Single(r => r.GetComponent<Canvas>() is not null).Name);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>The real guests: from the press of the serve button (or the drop on the guest) to the first bite, one
    /// burger shows in every frame, the flying one until it lands, then the guest's own.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_served_burger_is_seen_once_in_every_frame_on_its_way_to_the_guest(bool dragged)
    {
        var host = RealContent.Start("KITCHEN");
        host.RunSeconds(2);
        var kitchen = host.World.FindObjectOfType<FreeKitchen>()!;
        var guest = kitchen.gameObject.Find("guests/plate/burger")!;
        Assert.True(kitchen.Stack.TryAdd(kitchen.gameObject.Find("foods/bun_top")!.Require<KitchenFood>()));
        host.RunSeconds(0.5f);
        var layers = kitchen.Stack.Layers.Select(l => l.gameObject).ToArray();
        if (dragged)
            host.PlayQueued(i => i.Press(host.ScreenOf(layers[1])).MoveTo(host.ScreenOf(kitchen.gameObject.Find("marks/servedTo")!), 10).Release());
        else host.PlayQueued(i => i.Click(host.ScreenOf(kitchen.ServeButton)));
        Assert.Equal(1, kitchen.Served);
        var shown = new List<string>();
        for (var f = 0; f < 60; f++)
        {
            var flying = layers.Any(l => !l.IsDestroyed && !l.PendingDestroy && l.ActiveInHierarchy);
            var eaten = guest.ActiveInHierarchy;
            shown.Add(flying && eaten ? "both" : flying ? "flying" : eaten ? "guest" : "none");
            host.RunFrames(1);
        }
        var seen = string.Join(" ", shown.Distinct());
        Assert.True(seen == "flying guest", seen);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>A second burger served while the guest still eats the first: it never lands on top of theirs, it
    /// shrinks away on its way, kept for the next guest.</summary>
    [Fact]
    public void A_burger_served_while_the_guest_eats_shrinks_away_instead_of_landing_on_theirs()
    {
        var host = RealContent.Start("KITCHEN");
        host.RunSeconds(2);
        var kitchen = host.World.FindObjectOfType<FreeKitchen>()!;
        var bun = kitchen.gameObject.Find("foods/bun_top")!.Require<KitchenFood>();
        kitchen.Stack.TryAdd(bun);
        host.RunFrames(2);
        kitchen.serve();
        host.RunSeconds(1.5f);
        Assert.True(kitchen.Guests!.Waiting == false && kitchen.gameObject.Find("guests/plate/burger")!.ActiveInHierarchy);
        Assert.True(kitchen.Stack.TryAdd(bun));
        host.RunFrames(2);
        var layers = kitchen.Stack.Layers.Select(l => l.gameObject).ToArray();
        var start = layers[0].WorldScale.X;
        kitchen.serve();
        var last = start;
        while (layers.Any(l => !l.PendingDestroy && !l.IsDestroyed))
        {
            last = layers[0].WorldScale.X;
            host.RunFrames(1);
        }
        Assert.True(last < 0.05f * start, $"{last} of {start}");
        Assert.Equal(2, kitchen.Served);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
