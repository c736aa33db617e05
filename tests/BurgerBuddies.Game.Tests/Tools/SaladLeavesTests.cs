/*
 * Tests stripping a salad bunch: rubbing a hand loosens the top leaf, and laying that leaf on the
 * plate brings the next hand. SaladFixture holds the hands, leaves, bunch, plate and a stage count
 * that starts at 5. Leaves run from l1 at index 0 to l4 at index 3, but are taken from l4 down, so
 * hand 0 goes with leaf 3 and hand 3 with leaf 0. Single steps are tested first, then the whole
 * run in order.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class SaladLeavesTests
{
    [Fact]
    public void The_fifteenth_rub_loosens_the_front_leaf_and_puts_the_hand_away()
    {
        var s = new SaladFixture();
        var hand = s.Hands[0];
        s.Rub(hand, 14);
        Assert.Equal(Enumerable.Repeat("cornPeel", 14), s.F.Audio.Played);
        // The clip is already in the history before the fifteenth rub, and just once after
        // fourteen, so further rubs must not start it again.
        Assert.Equal(["l4"], s.BunchPlayer.History());
        Assert.True(hand.Owner.ActiveSelf && hand.hand!.ActiveSelf && s.BunchPlayer.Enabled);
        Assert.All(s.Leaves, l => Assert.False(l.Enabled));

        s.Rub(hand, 1);
        Assert.Equal(15, s.F.Audio.Played.Count);
        Assert.Equal([false, false, false, true], s.Leaves.Select(l => l.Enabled));
        Assert.False(hand.Owner.ActiveSelf);
        Assert.False(hand.hand!.ActiveSelf);
        Assert.False(s.BunchPlayer.Enabled);
        // The rub counter goes back to zero when the leaf comes loose, unlike in the gap test
        // below, where it keeps climbing.
        Assert.Equal(0, hand.Rubs);
        // Loosening this leaf takes no step; the count goes down when the leaf is laid.
        Assert.Equal(5, s.Stage.count);
        Assert.False(s.StalkFalls);
    }

    [Theory]
    [InlineData(4, "l4", 3)]
    [InlineData(3, "l3", 2)]
    [InlineData(2, "l2", 1)]
    [InlineData(1, "l1", 0)]
    public void Each_bunch_plays_its_clip_and_loosens_its_top_leaf_and_only_the_last_lets_the_stalk_fall(int left, string clip, int loosened)
    {
        var s = new SaladFixture();
        // Strip leaves the given number of leaves on the bunch without touching the count, so a
        // row can start in the middle of the run.
        s.Strip(left);
        s.Rub(s.Hands[0], 15);
        Assert.Equal([clip], s.BunchPlayer.History());
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == loosened), s.Leaves.Select(l => l.Enabled));
        Assert.Equal(left == 1, s.StalkFalls);
        // With one leaf left, the stalk's fall is a step of its own, so the count is 4 here and
        // stays 5 in the other rows.
        Assert.Equal(left == 1 ? 4 : 5, s.Stage.count);
    }

    [Fact]
    public void A_gap_in_the_bunch_plays_nothing_and_loosens_nothing_however_long_it_is_rubbed()
    {
        var s = new SaladFixture();
        // Hiding a child in the middle leaves a bunch that matches none of the expected stages, so
        // neither a clip nor a leaf may follow.
        s.Bunch.GetChild(1).SetActive(false);
        var hand = s.Hands[0];
        s.Rub(hand, 14);
        Assert.True(hand.hand!.ActiveSelf);
        s.Rub(hand, 6);
        Assert.Empty(s.BunchPlayer.History());
        Assert.False(hand.hand.ActiveSelf);
        Assert.True(hand.Owner.ActiveSelf);
        // Twenty rubs put the glow away, but the hand stays and its count is not reset, because no
        // leaf came loose.
        Assert.Equal(20, hand.Rubs);
        Assert.All(s.Leaves, l => Assert.False(l.Enabled));
        Assert.Equal(20, s.F.Audio.Played.Count);
    }

    [Theory]
    [InlineData("l4", 0, 1)]
    [InlineData("l3", 1, 2)]
    [InlineData("l2", 2, 3)]
    public void A_laid_leaf_lies_on_its_spot_and_brings_the_next_hand(string name, int spot, int nextHand)
    {
        var s = new SaladFixture();
        var leaf = s.Leaves[Array.IndexOf(SaladFixture.LeafNames, name)];
        // Switched off beforehand so that finding it on afterwards proves the laid leaf did it.
        // The last-leaf test does the same and expects it to stay off.
        s.BunchPlayer.Enabled = false;
        leaf.OnContactBegin(s.Plate);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == spot), s.Plate.Children.Select(c => c.ActiveSelf));
        Assert.False(leaf.Owner.ActiveSelf);
        Assert.True(s.Hands[nextHand].Owner.ActiveSelf);
        Assert.True(s.Sparkles[nextHand - 1].ActiveSelf);
        Assert.True(s.BunchPlayer.Enabled);
        Assert.Equal(4, s.Stage.count);
    }

    [Fact]
    public void The_last_leaf_lies_on_the_plate_and_brings_nothing()
    {
        var s = new SaladFixture();
        var l1 = s.Leaves[0];
        s.BunchPlayer.Enabled = false;
        l1.OnContactBegin(s.Plate);
        Assert.Equal([false, false, false, true], s.Plate.Children.Select(c => c.ActiveSelf));
        Assert.False(s.Hands[1].Owner.ActiveSelf || s.Sparkles[0].ActiveSelf || s.BunchPlayer.Enabled);
        Assert.Equal(4, s.Stage.count);
    }

    [Fact]
    public void Stripping_the_bunch_makes_five_steps_and_the_stalk_falls_before_the_last_leaf_is_laid()
    {
        var s = new SaladFixture();
        var counts = new List<int>();
        for (var leaf = 3; leaf >= 0; leaf--)
        {
            var hand = s.Hands[3 - leaf];
            Assert.True(hand.Owner.ActiveSelf);
            s.Rub(hand, 15);
            Assert.True(s.Leaves[leaf].Enabled);
            Assert.Equal(leaf == 0, s.StalkFalls);
            counts.Add(s.Stage.count);
            s.Leaves[leaf].OnContactBegin(s.Plate);
            counts.Add(s.Stage.count);
            s.F.Frames(1);
        }
        // Pairs of rub and lay: 5 then 4, 4 then 3, 3 then 2, and for the last leaf 1 then 0. Its
        // rub counts because the stalk falls, which makes five steps out of four leaves.
        Assert.Equal([5, 4, 4, 3, 3, 2, 1, 0], counts);
        Assert.Equal(["l4", "l3", "l2", "l1"], s.BunchPlayer.History());
        Assert.All(s.Plate.Children, c => Assert.True(c.ActiveSelf));
        Assert.All(s.Hands, h => Assert.False(h.Owner.ActiveSelf));
        // The level-complete object is checked a little over three seconds after the count reached
        // zero, not at once.
        s.F.Seconds(3.1f);
        Assert.True(s.Stage.levelcomplete!.ActiveSelf);
    }
}
