using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenStackingTests
{
    [Fact]
    public void Layers_go_on_in_any_order_until_only_the_top_bun_fits_and_the_top_bun_closes_the_burger()
    {
        var p = new KitchenPlayer();
        Assert.Equal(["bun_bottom"], p.Plate.Foods);
        foreach (var food in new[] { "cheese_slice", "ketchup", "patty_cooked", "tomato_slice", "mustard", "lettuce" })
            Assert.True(p.Plate.TryAdd(p.Food(food)), food);
        while (p.Plate.TryAdd(p.Food("patty_cooked"))) { }
        while (p.Plate.TryAdd(p.Food("ketchup"))) { }
        var bun = p.Food("bun_top");
        Assert.True(p.Plate.Height + bun.thickness <= p.Plate.maxHeight);
        Assert.False(p.Plate.Closed);

        // A food dragged onto the full burger is put down beside it, not lost.
        var onShelf = p.Find("shelves/pickles");
        p.DragTo(onShelf, p.OverPlate);
        Assert.Single(p.Kitchen.Loose, i => i.Food.Name == "pickles");
        Assert.Equal(1, p.Kitchen.OnShelves.Count(i => i.Food.Name == "pickles"));

        p.DragTo(p.Find("shelves/bun_top"), p.OverPlate);
        Assert.True(p.Plate.Closed);
        Assert.False(p.Plate.TryAdd(p.Food("cheese_slice")));
        Assert.Equal("bun_top", p.Plate.Foods[^1]);
        // The layers stand on each other, bottom up, within the screen.
        var heights = p.Plate.Layers.Select(l => l.gameObject.Position.Y).ToArray();
        Assert.Equal(heights.Order(), heights);
        Assert.True(p.Host.World.Camera.WorldToScreen(new Vector2(0, heights[^1])).Y > 0);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>Where a layer pulled off the burger is let go: on the table, past the window's edge or on the home
    /// button (out of reach: back in its own place), back over the burger (on top).</summary>
    [Theory]
    [InlineData("table", -1)]
    [InlineData("outside", 2)]
    [InlineData("home", 2)]
    [InlineData("burger", 3)]
    public void A_layer_dragged_off_the_burger_comes_off_it_and_is_never_lost(string where, int backAt)
    {
        var p = new KitchenPlayer();
        foreach (var food in new[] { "patty_cooked", "cheese_slice", "lettuce" }) p.Plate.TryAdd(p.Food(food));
        var cheese = p.Plate.Layers[2].gameObject;
        var px = p.Host.World.Camera.PixelSize;
        var to = where switch
        {
            "table" => new Vector2(px.X * 0.55f, px.Y * 0.08f),
            "outside" => new Vector2(px.X + 300, px.Y * 0.5f),
            "home" => p.Host.ScreenOf(p.Find("home_button")),
            _ => p.OverPlate,
        };
        // Held off the burger (screen pixels count up from the bottom), the ones above come down.
        p.Host.PlayQueued(i => i.Press(p.Host.ScreenOf(cheese)).MoveTo(new Vector2(px.X * 0.45f, px.Y * 0.55f), 8));
        Assert.Equal(["bun_bottom", "patty_cooked", "lettuce"], p.Plate.Foods);
        p.Host.PlayQueued(i => i.MoveTo(to, 8).Release().Idle(2));

        if (backAt >= 0)
        {
            List<string> expected = ["bun_bottom", "patty_cooked", "lettuce"];
            expected.Insert(backAt, "cheese_slice");
            Assert.Equal(expected, p.Plate.Foods);
            // Drawn bottom up, as it stands.
            var drawn = p.Plate.Layers[0].gameObject.Parent!.Children.Where(c => c.GetComponent<KitchenLayer>() is not null);
            Assert.Equal(p.Plate.Layers.Select(l => l.gameObject), drawn);
        }
        else
        {
            Assert.Equal(["bun_bottom", "patty_cooked", "lettuce"], p.Plate.Foods);
            var lying = Assert.Single(p.Kitchen.Loose);
            Assert.Equal("cheese_slice", lying.Food.Name);
            Assert.True(Vector2.Distance(to, p.Host.ScreenOf(lying.gameObject)) < 2, $"{to} {p.Host.ScreenOf(lying.gameObject)}");
        }
        Assert.Equal("kitchen", p.Host.World.Roots.Single(r => r.GetComponent<Canvas>() is not null).Name);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>A food off a shelf let go past the window's edge, back over the shelves, in the air over the wall,
    /// on the counter, at the window's bottom edge: the shelf has a fresh one at once, and the one let go is home or
    /// lies whole in the picture where a child reaches it.</summary>
    [Theory]
    [InlineData("outside", 1)]
    [InlineData("shelves", 1)]
    [InlineData("air", 2)]
    [InlineData("air over the burger", 2)]
    [InlineData("counter", 2)]
    [InlineData("bottom", 2)]
    [InlineData("knob", 2)]
    public void A_food_taken_off_a_shelf_leaves_a_fresh_one_and_is_never_lost(string where, int eggs)
    {
        var p = new KitchenPlayer();
        var px = p.Host.World.Camera.PixelSize;
        var to = where switch
        {
            "outside" => new Vector2(px.X * 0.5f, -200),
            "shelves" => p.Host.ScreenOf(p.Find("shelves/onion")),
            "air" => new Vector2(px.X * 0.55f, px.Y * 0.7f),
            "air over the burger" => new Vector2(p.OverPlate.X, px.Y * 0.7f),
            "bottom" => new Vector2(px.X * 0.55f, px.Y * 0.008f),
            "knob" => p.Host.ScreenOf(p.Find("stove/knob")),
            _ => new Vector2(px.X * 0.55f, px.Y * 0.08f),
        };
        p.DragTo(p.Find("shelves/egg"), to);
        p.Host.RunSeconds(0.5f);
        Assert.Equal(eggs, p.Count("egg"));
        Assert.Equal(1, p.Kitchen.OnShelves.Count(i => i.Food.Name == "egg"));
        if (eggs == 2)
        {
            var egg = Assert.Single(p.Kitchen.Loose).gameObject;
            Assert.True(egg.Position.Y <= p.Find("marks/counter").Position.Y + 1e-3f, $"{egg.Position}");
            var cam = p.Host.World.Camera;
            var bottom = egg.Position.Y - egg.Require<Image>().Size.Y / 2 * cam.WorldPerCanvasUnit;
            Assert.True(bottom >= cam.Center.Y - cam.HalfHeight, $"{bottom}");
            // Never behind the burger, which would grow up over it and seem to wear it.
            Assert.False(FreeKitchen.Over(p.Find("plate"), new Vector2(egg.Position.X, egg.Position.Y)), $"{egg.Position}");
            // Never over the stove's knob, which a child must still see and press.
            Assert.True(Vector3.Distance(egg.Position, p.Find("stove/knob").Position) > p.Food("egg").size.X * cam.WorldPerCanvasUnit, $"{egg.Position}");
        }
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    [Fact]
    public void A_bottle_held_over_the_burger_squeezes_one_squiggle_a_carry_and_goes_back_to_its_shelf()
    {
        var p = new KitchenPlayer();
        var bottle = p.Find("shelves/ketchup");
        var home = bottle.Position;
        // Held over the burger a while, wiggled, then let go there: one squiggle.
        p.Host.PlayQueued(i => i.Press(p.Host.ScreenOf(bottle)).MoveTo(p.OverPlate, 10).Idle(40).MoveBy(new Vector2(20, 0), 5).Release().Idle(2));
        Assert.Equal(["bun_bottom", "ketchup"], p.Plate.Foods);
        // Let go over it at once: one more.
        p.DragTo(bottle, p.OverPlate);
        Assert.Equal(["bun_bottom", "ketchup", "ketchup"], p.Plate.Foods);
        Assert.Equal((home, 0f), (bottle.Position, bottle.LocalEulerAngles.Z));
        Assert.Equal("shelves", bottle.Parent!.Name);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>Foods the closed burger refuses are set down a step apart, each in sight.</summary>
    [Fact]
    public void Refused_foods_are_set_down_beside_the_plate_each_in_sight()
    {
        var p = new KitchenPlayer();
        p.DragTo(p.Find("shelves/bun_top"), p.OverPlate);
        foreach (var food in new[] { "lettuce", "capsicum", "tomato" }) p.DragTo(p.Find("shelves/" + food), p.OverPlate);
        var k = p.Host.World.Camera.WorldPerCanvasUnit;
        var at = p.Kitchen.Loose.Select(i => i.gameObject.Position).ToList();
        Assert.Equal(3, at.Count);
        for (var a = 0; a < at.Count; a++)
            for (var b = a + 1; b < at.Count; b++) Assert.True(Vector3.Distance(at[a], at[b]) >= 20 * k, $"{at[a]} {at[b]}");
    }

    /// <summary>A food let go over the guest comes down on the counter under the guest's name, which is drawn over it.</summary>
    [Fact]
    public void A_food_let_go_over_the_guest_leaves_the_name_in_sight()
    {
        var p = new KitchenPlayer();
        var tag = p.Kitchen.nameTag!.Owner;
        var at = tag.Position;
        p.DragTo(p.Find("shelves/cheese"), p.Host.ScreenOf(tag) + new Vector2(0, 150));
        p.Host.RunSeconds(0.5f);
        var cheese = Assert.Single(p.Kitchen.Loose).gameObject;
        var order = new List<Engine.Scene.SceneObject>();
        p.Host.World.CollectDrawOrder(order);
        Assert.True(order.IndexOf(tag) > order.IndexOf(cheese), "the name is drawn under the cheese");
        Assert.Equal(at, tag.Position);
        Assert.True(Vector3.Distance(cheese.Position, tag.Position) < p.Food("cheese").size.Y * p.Host.World.Camera.WorldPerCanvasUnit);
    }
}
