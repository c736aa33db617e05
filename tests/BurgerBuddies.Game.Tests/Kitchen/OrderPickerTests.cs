/*
 * Checks the orders guests place against the real kitchen content. The set of makeable foods is
 * worked out once from the built kitchen screen, and the guest table supplies the foods to pick
 * from; both feed a run over 200 seeds.
 */
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class OrderPickerTests
{
    /// <summary>What goes on a burger of what the kitchen's shelves hold, or of what the board and the pan make of it.</summary>
    private static readonly HashSet<string> Makeable = MakeableFoods();

    private static HashSet<string> MakeableFoods()
    {
        // Shelf children without a kitchen item or a food give null, which OfType drops.
        var shelves = RealContent.Content.Screen("kitchen").Build().Find("shelves")!.Children
            .Select(c => c.GetComponent<KitchenItem>()?.food?.Name).OfType<string>().ToHashSet();
        var foods = KitchenFoodsTests.Foods.ToDictionary(f => f.Name);
        // Follows one step of cutting or cooking only; a shelf food missing from the dictionary
        // throws.
        var made = shelves.Select(n => foods[n]).SelectMany(f => new[] { f.cutsInto, f.cooksInto }).OfType<KitchenFood>().Select(f => f.Name);
        return shelves.Concat(made).Where(n => foods[n].Stacks).ToHashSet();
    }

    private static readonly string[] OrderFoods =
        RealContent.Content.Screen("parts/guest_table").Build().Require<GuestTable>().orderFoods;

    [Fact]
    public void Every_seed_gives_an_order_of_three_to_five_layers_between_the_buns_that_the_kitchen_can_make()
    {
        var sizes = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            // The count includes both buns, so an order of 3 has one food between them and one of
            // 5 has three.
            var order = OrderPicker.Pick(new SeededRandom(seed), OrderFoods);
            Assert.InRange(order.Count, OrderPicker.Fewest, OrderPicker.Most);
            Assert.Equal((OrderPicker.BottomBun, OrderPicker.TopBun), (order[0], order[^1]));
            var middle = order.Skip(1).SkipLast(1).ToList();
            Assert.Equal(middle.Count, middle.Distinct().Count());
            Assert.All(middle, f => Assert.Contains(f, Makeable));
            // A fresh generator with the same seed must repeat the order exactly.
            Assert.Equal(order, OrderPicker.Pick(new SeededRandom(seed), OrderFoods));
            sizes.Add(order.Count);
        }
        // Guards against a picker that stays in range but never gives one of the sizes.
        Assert.Equal([3, 4, 5], sizes.Order());
    }

    [Fact]
    public void Too_few_foods_still_give_a_burger_between_buns()
    {
        // The top bun among the offered foods is not used as a filling, which leaves ketchup alone
        // in the middle.
        Assert.Equal(["bun_bottom", "ketchup", "bun_top"], OrderPicker.Pick(new SeededRandom(3), ["ketchup", "bun_top"]));
        Assert.Equal(["bun_bottom", "bun_top"], OrderPicker.Pick(new SeededRandom(3), []));
    }
}
