/*
 * Spawns one made food more than the kitchen lets lie about, then checks partway and at the end
 * that the oldest one travels to its shelf and is removed.
 */
using System.Numerics;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenTidyTests
{
    /// <summary>Past the limit, the oldest slice is seen flying to its whole food's shelf; it never vanishes where it lies.</summary>
    [Theory]
    [InlineData("cucumber_slice", "cucumber")]
    [InlineData("egg_fried", "egg")]
    public void Past_the_limit_the_oldest_made_food_flies_to_the_shelf_it_came_from(string made, string shelf)
    {
        var p = new KitchenPlayer();
        var at = p.Find("marks/counter").Position;
        var home = p.Find("shelves/" + shelf).Position;
        // The small step in X gives each food its own position; the first spawned is the oldest.
        var foods = Enumerable.Range(0, p.Kitchen.looseLimit + 1)
            .Select(i => p.Kitchen.Spawn(p.Food(made), at + new Vector3(i * 0.01f, 0, 0))).ToList();
        var oldest = foods[0];
        var from = Vector3.Distance(oldest.Position, home);
        p.Host.RunSeconds(0.25f);
        // Still in flight, it must have covered over two thirds of the way, so vanishing on the
        // spot fails here.
        Assert.True(Vector3.Distance(oldest.Position, home) < from / 3, $"{oldest.Position} -> {home}");
        p.Host.RunSeconds(0.3f);
        Assert.True(oldest.PendingDestroy || oldest.Parent is null);
        Assert.Equal(p.Kitchen.looseLimit, p.Kitchen.Loose.Count());
        Assert.All(foods.Skip(1), f => Assert.Contains(p.Kitchen.Loose, i => i.gameObject == f));
    }
}
