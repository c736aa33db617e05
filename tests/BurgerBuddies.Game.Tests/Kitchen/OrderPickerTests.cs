using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class OrderPickerTests
{
    /// <summary>What the shelves hold, and what the board and the pan make of it.</summary>
    private static readonly string[] Shelves =
        ["bun_bottom", "bun_top", "patty_raw", "lettuce", "tomato", "cheese_slice", "onion", "cucumber", "capsicum", "egg", "pickles", "ketchup", "mustard"];
    private static readonly Dictionary<string, string> Made = new()
    {
        ["tomato"] = "tomato_slice", ["onion"] = "onion_slice", ["cucumber"] = "cucumber_slice", ["cheese"] = "cheese_slice",
        ["patty_raw"] = "patty_cooked", ["egg"] = "egg_fried",
    };

    private static readonly string[] OrderFoods =
        RealContent.Content.Screen("parts/guest_table").Build().Require<GuestTable>().orderFoods;

    [Fact]
    public void Every_seed_gives_an_order_of_three_to_five_layers_between_the_buns_that_the_kitchen_can_make()
    {
        var makeable = Shelves.Concat(Shelves.Where(Made.ContainsKey).Select(f => Made[f])).ToHashSet();
        var sizes = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            var order = OrderPicker.Pick(new SeededRandom(seed), OrderFoods);
            Assert.InRange(order.Count, OrderPicker.Fewest, OrderPicker.Most);
            Assert.Equal((OrderPicker.BottomBun, OrderPicker.TopBun), (order[0], order[^1]));
            var middle = order.Skip(1).SkipLast(1).ToList();
            Assert.Equal(middle.Count, middle.Distinct().Count());
            Assert.All(middle, f => Assert.Contains(f, makeable));
            Assert.Equal(order, OrderPicker.Pick(new SeededRandom(seed), OrderFoods));
            sizes.Add(order.Count);
        }
        Assert.Equal([3, 4, 5], sizes.Order());
    }

    [Fact]
    public void Too_few_foods_still_give_a_burger_between_buns()
    {
        Assert.Equal(["bun_bottom", "ketchup", "bun_top"], OrderPicker.Pick(new SeededRandom(3), ["ketchup", "bun_top"]));
        Assert.Equal(["bun_bottom", "bun_top"], OrderPicker.Pick(new SeededRandom(3), []));
    }
}
