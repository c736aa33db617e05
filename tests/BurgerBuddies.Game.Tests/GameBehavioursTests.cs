/*
 * Compares the registered types with the concrete Behaviour subclasses that reflection finds in
 * the game's assembly. Both name lists are sorted ordinally, so registration order is free, but a
 * missing, extra or doubled entry fails.
 */
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Game.Tests;

public sealed class GameBehavioursTests
{
    [Fact]
    public void Every_behaviour_class_of_the_game_is_registered_so_a_forgotten_one_fails_here_not_at_load()
    {
        var registered = GameBehaviours.Create().Types;
        var all = typeof(GameBehaviours).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Behaviour)) && !t.IsAbstract)
            .Select(t => t.Name).Order(StringComparer.Ordinal);
        Assert.Equal(all, registered.Select(t => t.Name).Order(StringComparer.Ordinal));
    }
}
