/*
 * Checks the buttons that stack the burger on a cooking fixture: placing layers, adding the top
 * bun and serving. Each press goes through the fixture to the stage, and the tests read the layer
 * markers, the step counter and the parts that appear. A placed layer's marker is moved from the
 * screen to the burger object, which is why serving only has to move the burger to bring its
 * layers along.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class BurgerLayerButtonsTests
{
    /// <summary>
    /// The number is the press at which the sixth different layer lands, and 0 means never. In the
    /// third case repeats of salad and tikki push it to press 9; the fourth has no tikki and stays
    /// at five layers.
    /// </summary>
    [Theory]
    [InlineData("cheese cucumber salad tomato onion tikki", 6)]
    [InlineData("tikki onion tomato salad cucumber cheese", 6)]
    [InlineData("salad salad tikki salad cheese tikki cucumber tomato onion", 9)]
    [InlineData("onion onion onion tomato tomato cheese cucumber salad", 0)]
    [InlineData("cheese cucumber salad tomato onion tikki salad tikki cheese", 6)]
    public void The_all_in_part_shows_exactly_when_the_sixth_distinct_layer_goes_on(string presses, int showsAt)
    {
        // Starting at 20 leaves room for repeats, since the third case alone uses up five steps.
        var c = new CookingFixture(count: 20);
        var s = c.Stage;
        var b = s.Burger;
        var names = presses.Split(' ');
        var shownAfter = new List<bool>();
        foreach (var name in names)
        {
            c.Press(Enum.Parse<CookingButton>(name));
            shownAfter.Add(CookingFixture.Shown(b.topStep));
        }
        Assert.Equal(names.Select((_, i) => showsAt > 0 && i + 1 >= showsAt), shownAfter);
        // Each press of salad or tikki takes a step, repeats included, while the other layers take
        // none.
        Assert.Equal(20 - names.Count(n => n is "salad" or "tikki"), s.count);
        foreach (var layer in Enum.GetValues<BurgerLayer>())
        {
            var placed = names.Contains(layer.ToString());
            Assert.Equal(placed, s.LayerMarker(layer).ActiveSelf);
            Assert.Equal(placed ? b.burger : c.Screen, s.LayerMarker(layer).Parent);
            // A layer without art gives null here, which equals neither true nor false, so that
            // fails as well.
            Assert.Equal(placed, b.Layer(layer).art?.Require<AnimationPlayer>().Enabled);
        }
    }

    [Fact]
    public void A_placed_layer_keeps_its_place_on_screen_and_the_top_bun_joins_the_burger()
    {
        var c = new CookingFixture();
        var s = c.Stage;
        var b = s.Burger;
        var before = s.LayerMarker(BurgerLayer.cucumber).Position;
        c.Press(CookingButton.cucumber);
        // The marker changes parent on being placed, so its world position has to be preserved by
        // the move.
        Assert.Equal(before, s.LayerMarker(BurgerLayer.cucumber).Position);
        c.Press(CookingButton.top);
        Assert.True(CookingFixture.Shown(b.topBun) && CookingFixture.Shown(b.serveStep));
        Assert.Equal(b.burger, b.topBun?.Parent);
    }

    [Fact]
    public void Serving_moves_the_burger_onto_its_place_with_every_layer()
    {
        var c = new CookingFixture();
        var s = c.Stage;
        var b = s.Burger;
        // The kitchen is switched on first so that serving is seen to hide it.
        b.kitchen?.SetActive(true);
        c.Press(CookingButton.salad);
        c.Press(CookingButton.serve);
        Assert.False(CookingFixture.Shown(b.kitchen));
        Assert.True(CookingFixture.Shown(b.table));
        Assert.Equal(b.servingPlace, b.burger?.Parent);
        Assert.Equal(b.servingPlace?.Position, b.burger?.Position);
        Assert.Equal(b.burger, s.LayerMarker(BurgerLayer.salad).Parent);
    }
}
