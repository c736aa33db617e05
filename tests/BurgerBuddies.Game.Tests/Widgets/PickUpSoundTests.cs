/*
 * Checks that one whole drag gives exactly one sound, chosen by whether the item's
 * `ApplicatorListener_burger` is enabled when the drag happens.
 */
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class PickUpSoundTests
{
    [Theory]
    [InlineData(true, new[] { "itemclick" })]
    [InlineData(false, new[] { "notyet" })]
    public void Picking_up_pops_and_an_item_that_cannot_move_yet_says_not_yet(bool movable, string[] heard)
    {
        var f = new GameFixture();
        var leaf = new SceneObject("l4");
        leaf.AddComponent(new ApplicatorListener_burger { Enabled = movable });
        var pickUp = leaf.AddComponent(new PickUpSound());
        f.World.AddRoot(leaf);
        f.Frames(1);
        // Drops whatever played during the first frame, because the assertion compares the
        // complete list of sounds.
        f.Audio.Clear();

        pickUp.OnBeginDrag(default);
        pickUp.OnDrag(default);
        pickUp.OnEndDrag(default);
        Assert.Equal(heard, f.Audio.Played);
    }
}
