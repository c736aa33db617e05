/*
 * Cross-checks the kitchen's foods against the lists that the guest table and album keep
 * separately, all built from real content.
 */
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

/// <summary>The guests and the album read the kitchen's foods table by name: the names, sauces and burger pictures agree.</summary>
public sealed class KitchenFoodsTests
{
    public static readonly KitchenFood[] Foods =
        [.. RealContent.Content.Screen("kitchen/foods").Build().Children.Select(c => c.Require<KitchenFood>())];

    private static readonly GuestTable Table = RealContent.Content.Screen("parts/guest_table").Build().Require<GuestTable>();

    private static readonly AlbumView Album = RealContent.Content.Screen("parts/album").Build().Require<AlbumView>();

    [Fact]
    public void Every_food_of_the_table_has_an_album_code_and_the_kitchen_s_own_burger_picture()
    {
        // Both sides are sorted, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(KitchenNames.Foods.Order(), Foods.Select(f => f.Name).Order());
        foreach (var food in Foods.Where(f => f.Stacks))
        {
            // A food's place in KitchenNames.Foods is also its index into both foodSprites lists,
            // so inserting a name in the middle shifts every later picture.
            var code = KitchenNames.Foods.ToList().IndexOf(food.Name);
            // The food's name sits on both sides only so that a failure says which food is wrong.
            Assert.Equal((food.Name, food.layer!.Name), (food.Name, Table.foodSprites[code].Name));
            Assert.Equal((food.Name, food.layer!.Name), (food.Name, Album.foodSprites[code].Name));
        }
        Assert.Equal(Foods.Where(f => f.sauce).Select(f => f.Name).Order(), Table.sauces.Order());
    }
}
