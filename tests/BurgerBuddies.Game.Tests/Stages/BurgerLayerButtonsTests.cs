/*
 * Presses the buttons of the burger stage by name and reads the result through numbered parts: 0
 * to 5 are the layers, 6 is the burger they are moved under, and 7 to 12 are their animated parts.
 * A press can change what is shown, a part's parent and the stage's count.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class BurgerLayerButtonsTests
{
    [Theory]
    [InlineData("cheese cucumber salad tomato onion tikki", 6)]
    [InlineData("tikki onion tomato salad cucumber cheese", 6)]
    [InlineData("salad salad tikki salad cheese tikki cucumber tomato onion", 9)]
    [InlineData("onion onion onion tomato tomato cheese cucumber salad", 0)]
    [InlineData("cheese cucumber salad tomato onion tikki salad tikki cheese", 6)]
    public void The_all_in_part_shows_exactly_when_the_sixth_distinct_layer_goes_on(string presses, int showsAt)
    {
        var c = new CookingFixture(count: 20);
        var names = presses.Split(' ');
        var shownAfter = new List<bool>();
        foreach (var name in names)
        {
            c.Press(name);
            shownAfter.Add(c.Shown(13));
        }
        // Repeats do not count as new layers: in the third row the sixth different one is the
        // ninth press. With showsAt 0 the part must never show, as that row has no tikki.
        Assert.Equal(names.Select((_, i) => showsAt > 0 && i + 1 >= showsAt), shownAfter);
        // Only salad and tikki use up the count, and each repeat does so again: the third row has
        // three and two of them, leaving 15 of 20.
        Assert.Equal(20 - names.Count(n => n is "salad" or "tikki"), c.Stage.count);
        foreach (var (layer, animated) in new[] { ("salad", 9), ("tikki", 12), ("cheese", 7), ("cucumber", 8), ("tomato", 10), ("onion", 11) })
        {
            var index = Array.IndexOf(["salad", "tikki", "cheese", "cucumber", "tomato", "onion"], layer);
            var placed = names.Contains(layer);
            Assert.Equal(placed, c.Shown(index));
            Assert.Equal(placed ? c.Parts[6] : c.Screen, c.Parts[index].Parent);
            Assert.Equal(placed, c.Parts[animated].GetComponent<AnimationPlayer>()!.Enabled);
        }
    }

    [Fact]
    public void A_placed_layer_keeps_its_place_on_screen_and_the_top_bun_joins_the_burger()
    {
        var c = new CookingFixture();
        var before = c.Parts[3].Position;
        c.Press("cucumber");
        // The press gives the layer a new parent, so its local position has to be adjusted for
        // this one to stay the same.
        Assert.Equal(before, c.Parts[3].Position);
        c.Press("top");
        Assert.True(c.Shown(14) && c.Shown(17));
        Assert.Equal(c.Parts[6], c.Parts[14].Parent);
    }

    [Fact]
    public void Serving_moves_the_burger_onto_its_place_with_every_layer()
    {
        var c = new CookingFixture();
        c.Parts[15].SetActive(true);
        c.Press("salad");
        c.Press("nexteatingButton");
        Assert.False(c.Shown(15));
        Assert.True(c.Shown(16));
        Assert.Equal(c.Parts[18], c.Parts[6].Parent);
        Assert.Equal(c.Parts[18].Position, c.Parts[6].Position);
        Assert.Equal(c.Parts[6], c.Parts[0].Parent);
    }
}
