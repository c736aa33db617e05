/*
 * Fills the preferences with one recipe page and three kitchen pages, starts the real game on the
 * stage selection and reads the album's cards. The pages are written before the world exists, so
 * they are there when the album opens. Each card is then checked for its pictures, their order and
 * height, its guest and its stamp, and for where the burger stands.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Album;

/// <summary>The album's pages of both kinds on the real screen.</summary>
public sealed class KitchenAlbumViewTests
{
    [Fact]
    public void A_kitchen_page_shows_every_layer_as_stacked_its_guest_and_its_stamp_beside_a_recipe_page()
    {
        var prefs = new MemoryPreferences();
        var log = new RecordingLog();
        var day = new DateOnly(2026, 12, 24);
        // Food names and picture names differ: patty_cooked is drawn as burger_tikki, lettuce as
        // burger_salad and tomato as tomato_whole. The list below therefore spells the pictures
        // out.
        string[] built = ["bun_bottom", "patty_cooked", "ketchup", "cheese_slice", "tomato", "mustard", "lettuce", "bun_top"];
        // The order of these four calls is the order of the cards: the recipe page is card 0, the
        // kitchen pages are cards 1 to 3.
        BurgerAlbum.Keep(prefs, day, [BurgerLayer.tikki, BurgerLayer.salad], log);
        BurgerAlbum.KeepKitchen(prefs, day, new KitchenPage(built, "bunny", Ordered: true), log);
        // Two buns without a stamp, as the counterpart to the ordered page and as the measure for
        // the lone top bun that follows.
        BurgerAlbum.KeepKitchen(prefs, day, new KitchenPage(["bun_bottom", "bun_top"], "penguin", Ordered: false), log);
        BurgerAlbum.KeepKitchen(prefs, day, new KitchenPage(["bun_top"], "kitty", Ordered: false), log);

        var host = new HeadlessHost(new World(new GameServices { Preferences = prefs, Log = log }, new RecordingAudio()));
        GameBoot.Start(host.World, RealContent.Content, "SELECTION");
        host.RunSeconds(1);
        var album = host.World.Roots.Last(r => r.Name == "Selection" && !r.PendingDestroy).Find("album")!;
        album.Require<AlbumView>().open();
        host.RunSeconds(0.5f);

        var cards = album.Find("view/pages")!.Children;
        Assert.Equal(4, cards.Count);
        var recipe = cards[0].Find("burger")!;
        // The recipe's layers start at child 1, so with two layers kept, children 1 and 2 are
        // looked at.
        Assert.Equal(["burger_tikki", "burger_salad"], Enumerable.Range(1, 2).Select(k => recipe.GetChild(k).Require<Image>().Sprite!.Name));

        var kitchen = cards[1].Find("burger")!;
        // Hidden children are passed over, so what remains must be exactly the eight foods that
        // were stacked.
        var shown = kitchen.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(["burger_bun_bottom", "burger_tikki", "burger_ketchup", "burger_cheese", "tomato_whole", "burger_mustard", "burger_salad", "burger_bun_top"],
            shown.Select(c => c.Require<Image>().Sprite!.Name));
        var heights = shown.Select(c => c.LocalPosition.Y).ToArray();
        // The pictures must not go down from one food to the next, sauces included.
        Assert.Equal(heights.Order(), heights);
        Assert.Equal("bunny_love", cards[1].Find("guest")!.Require<Image>().Sprite!.Name);
        Assert.Equal("Hoppy", cards[1].Find("name")!.Require<TextLabel>().Text);
        Assert.Equal((true, false), (cards[1].Find("stamp")!.ActiveSelf, cards[2].Find("stamp")!.ActiveSelf));
        Assert.Equal("penguin_love", cards[2].Find("guest")!.Require<Image>().Sprite!.Name);
        // A top bun alone stands where a bottom bun's lower edge would be, clear of the date below.
        float Bottom(SceneObject card)
        {
            var first = card.Find("burger")!.GetChild(0);
            return card.Find("burger")!.LocalPosition.Y + card.Find("burger")!.LocalScale.Y * (first.LocalPosition.Y - first.Require<Image>().Size.Y / 2);
        }
        // Card 2 starts with a bottom bun and card 3 has just a top bun. Their lower edges may
        // differ by half a unit at most.
        Assert.Equal(Bottom(cards[2]), Bottom(cards[3]), 0.5f);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
