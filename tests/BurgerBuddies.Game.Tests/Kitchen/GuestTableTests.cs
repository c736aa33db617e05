using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;
using static BurgerBuddies.Game.Kitchen.Guests.Reaction;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class GuestTableTests
{
    [Fact]
    public void The_first_guest_orders_and_the_burger_as_ordered_is_stamped_danced_and_kept_at_serving()
    {
        var t = new GuestTableFixture(seed: 7);
        Assert.True(t.UntilWaiting());
        Assert.Equal("kitty", t.Table.Current!.gameObject.Name);
        var order = t.Table.Order!;
        Assert.True(t.Table.bubble!.ActiveInHierarchy);
        t.Serve([.. order]);

        Assert.Null(t.Table.Order); // answered: the kitchen's guide has nothing left to show for it
        // Kept the moment it is served, before a bite.
        var page = Assert.Single(t.Album).Kitchen!;
        Assert.Equal(order, page.Foods);
        Assert.Equal(("kitty", true), (page.Guest, page.Ordered));
        var stamped = false;
        for (var i = 0; i < 3600 && !t.Table.Waiting; i++)
        {
            t.F.Frames(1);
            stamped |= t.Table.stamp!.ActiveInHierarchy;
        }
        Assert.True(stamped);
        Assert.Contains(SoundEffect.amazing.ToString(), t.F.Audio.Played);
    }

    [Fact]
    public void A_burger_that_is_not_the_order_is_eaten_all_the_same_with_a_face_for_each_layer_and_a_happy_end()
    {
        var t = new GuestTableFixture(seed: 7);
        Assert.True(t.UntilWaiting());
        // From the top: Kitty licks her lips at the mustard, pulls a face at onion, loves cheese.
        t.Serve("bun_bottom", "cheese_slice", "onion_slice", "mustard", "bun_top");
        Assert.False(t.Album.Single().Kitchen!.Ordered);
        var seen = t.EatUp();
        Assert.Equal([chew, lick, yuck, love, chew, love, chew], seen);
        Assert.False(t.Table.stamp!.ActiveInHierarchy);
        Assert.Equal(1, t.EatenCount);
        Assert.Equal("chef", t.Table.Current!.gameObject.Name);
        Assert.Null(t.Table.Order); // every second guest orders
    }

    [Fact]
    public void Burgers_served_while_the_table_is_busy_are_each_eaten_by_the_next_guests_and_none_is_lost()
    {
        var t = new GuestTableFixture();
        Assert.True(t.UntilWaiting());
        string[][] burgers = [["bun_bottom", "ketchup", "bun_top"], ["lettuce"], [], ["bun_bottom", "patty_cooked", "bun_top"]];
        foreach (var b in burgers) t.Serve(b);
        Assert.Equal(["kitty", "chef", "bunny", "penguin"], t.Album.Select(p => p.Kitchen!.Guest));
        Assert.Equal(burgers, t.Album.Select(p => p.Kitchen!.Foods.ToArray()));

        for (var i = 0; i < burgers.Length; i++) t.EatUp();
        Assert.True(t.Table.Waiting);
        Assert.Equal(burgers.Length, t.EatenCount);
        Assert.Equal("kitty", t.Table.Current!.gameObject.Name);
        Assert.All(t.Table.plate!.Children, layer => Assert.False(layer.ActiveInHierarchy));
        Assert.Equal(0, t.F.World.Faults.Count);
    }

    /// <summary>Each friend says hello on sitting down and thanks on leaving in a babble of their own voice: Kitty,
    /// Chef Bear, Hoppy and Pip in turn.</summary>
    [Fact]
    public void Each_guest_babbles_hello_and_thanks_in_their_own_voice()
    {
        var t = new GuestTableFixture();
        for (var guest = 0; guest < 4; guest++)
        {
            Assert.True(t.UntilWaiting());
            t.Serve("bun_bottom", "bun_top");
            t.EatUp();
        }
        t.F.Seconds(2);
        var voices = t.F.Audio.Heard.Select(h => h.Clip).Where(Babble.ClipNames.Contains).Select(c => c.TrimEnd('k')[..^1]).ToList();
        // Hello and thanks, one guest after the other, each in one voice (the fifth guest's hello ends it).
        Assert.Equal(["kitty", "chef", "bunny", "penguin", "kitty"], voices.Where((v, i) => i == 0 || voices[i - 1] != v));
        Assert.True(t.F.World.Faults.Count == 0, t.F.World.Faults.Last);
    }
}
