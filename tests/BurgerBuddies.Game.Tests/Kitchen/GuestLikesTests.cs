/*
 * Holds the guests' tastes and faces to what the real guest table content sets up. The table is
 * built once and shared by all cases without running a world, so tests must only read it.
 */
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Tests.Fixtures;
using static BurgerBuddies.Game.Kitchen.Guests.Reaction;

namespace BurgerBuddies.Game.Tests.Kitchen;

/// <summary>The likes table as the guest table's content writes it.</summary>
public sealed class GuestLikesTests
{
    private static readonly GuestTable Table = RealContent.Content.Screen("parts/guest_table").Build().Require<GuestTable>();

    /// <summary>
    /// Single throws when a name is missing or used twice, so a renamed guest fails here rather
    /// than as a wrong reaction.
    /// </summary>
    private static Guest Named(string name) => Table.guests.Single(g => g.gameObject.Name == name);

    /// <summary>
    /// Kitty's rows show which rule wins: mustard is only a sauce to her and gives lick, ketchup is
    /// a sauce she loves and gives love, and lettuce is neither and gives chew.
    /// </summary>
    public static TheoryData<string, string, Reaction> Cases => new()
    {
        { "kitty", "cheese_slice", love }, { "kitty", "onion_slice", yuck }, { "kitty", "mustard", lick }, { "kitty", "ketchup", love },
        { "kitty", "lettuce", chew },
        { "chef", "mustard", love }, { "chef", "cucumber_slice", yuck }, { "chef", "capsicum_slice", hot }, { "chef", "ketchup", lick },
        { "bunny", "lettuce", love }, { "bunny", "pickles", yuck }, { "bunny", "capsicum", hot }, { "bunny", "bun_top", chew },
        { "bunny", "ketchup", lick },
        { "penguin", "egg_fried", love }, { "penguin", "lettuce", yuck }, { "penguin", "mustard", lick }, { "penguin", "ketchup", lick },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_guest_takes_each_food_as_the_table_says(string guest, string food, Reaction expected) =>
        Assert.Equal(expected, Named(guest).Taste(food, Table.sauces));

    [Fact]
    public void Every_guest_is_one_the_album_can_name_and_has_loves_one_dislike_and_a_face_of_their_own_for_each()
    {
        // Order matters here as well as the names.
        Assert.Equal(KitchenNames.Guests, Table.guests.Select(g => g.gameObject.Name));
        foreach (var g in Table.guests)
        {
            Assert.NotEmpty(g.loves);
            // A disliked food that was also loved or hot would have two possible reactions.
            Assert.DoesNotContain(g.dislikes, g.loves.Concat(g.hots));
            // Runs over the whole enum, so a newly added Reaction needs a face on every guest.
            Assert.All(Enum.GetValues<Reaction>(), r => Assert.NotNull(g.Face(r)));
            Assert.NotNull(g.blink);
            Assert.NotSame(g.love, g.Face(Reaction.lick));
        }
    }
}
