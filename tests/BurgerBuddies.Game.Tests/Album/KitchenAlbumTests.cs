/*
 * Checks how BurgerAlbum stores and reads kitchen pages beside recipe pages, on preferences held
 * in memory. Tests write through Keep, KeepKitchen or straight into the stored fields, then
 * compare what Read returns and how many warnings were logged. Both kinds share one row of page
 * numbers and one set of a hundred slots. A page that does not fit its check is left out, and the
 * others still read.
 */
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using static BurgerBuddies.Game.Album.BurgerLayer;

namespace BurgerBuddies.Game.Tests.Album;

/// <summary>Burgers of the free kitchen in the same album as the recipe's, and the recipe's pages as they always were.</summary>
public sealed class KitchenAlbumTests
{
    private static readonly DateOnly Day = new(2026, 12, 24);
    private readonly MemoryPreferences _prefs = new();
    private readonly RecordingLog _log = new();

    /// <summary>
    /// Eighteen foods, as many as one page holds: a test below adds a nineteenth and gets just
    /// these back. Several foods come twice, so a repeated layer has to survive as well.
    /// </summary>
    private static readonly string[] Tall =
    [
        "bun_bottom", "patty_cooked", "ketchup", "cheese_slice", "lettuce", "tomato_slice", "mustard", "onion_slice",
        "cucumber_slice", "capsicum_slice", "egg_fried", "pickles", "patty_cooked", "ketchup", "cheese_slice",
        "lettuce", "tomato_slice", "bun_top",
    ];

    private void Kitchen(string guest, bool ordered, params string[] foods) =>
        BurgerAlbum.KeepKitchen(_prefs, Day, new KitchenPage(foods, guest, ordered), _log);

    private IReadOnlyList<AlbumPage> Read() => BurgerAlbum.Read(_prefs, _log);

    /// <summary>
    /// Counts over the whole life of the log, so warnings from keeping and from reading add up.
    /// </summary>
    private int Warnings => _log.Lines.Count(l => l.Level == LogLevel.Warn);

    [Fact]
    public void A_page_an_older_game_wrote_reads_exactly_as_before_beside_kitchen_pages()
    {
        // Page 3 as the recipe-only album stored it: salad, onion, tikki, cheese, and its check.
        _prefs.SetInt("album.03.number", 3);
        // The day is stored as one number, year, month and day in a row: 20261224 reads back as 24
        // December 2026.
        _prefs.SetInt("album.03.date", 20261224);
        _prefs.SetInt("album.03.layers", 1623);
        _prefs.SetInt("album.03.check", 1885428859);
        // A count of 4 says that numbers 0 to 3 are taken, so the kitchen page kept next becomes
        // number 4.
        _prefs.SetInt(BurgerAlbum.CountKey, 4);
        Kitchen("bunny", ordered: true, "bun_bottom", "ketchup", "bun_top");

        var pages = Read();
        // Numbers 0 to 2 are counted but nothing is stored for them. They are passed over without
        // a warning, unlike a damaged page.
        Assert.Equal([3, 4], pages.Select(p => p.Number));
        Assert.Equal([salad, onion, tikki, cheese], pages[0].Layers);
        Assert.Null(pages[0].Kitchen);
        Assert.Equal(Day, pages[0].Date);
        // A kitchen page has no recipe layers; its foods are in Kitchen, which is null on a recipe
        // page.
        Assert.Empty(pages[1].Layers);
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void A_kitchen_page_keeps_every_layer_in_order_its_guest_and_its_stamp()
    {
        Kitchen("penguin", ordered: false, Tall);
        Kitchen("chef", ordered: true, "bun_bottom", "mustard", "patty_cooked", "bun_top");
        var pages = Read();
        Assert.Equal(new KitchenPage(Tall, "penguin", false), pages[0].Kitchen, PageEquality.Instance);
        Assert.Equal(new KitchenPage(["bun_bottom", "mustard", "patty_cooked", "bun_top"], "chef", true), pages[1].Kitchen, PageEquality.Instance);
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void A_food_without_a_code_and_foods_past_the_limit_are_left_out_with_a_warning_each()
    {
        // Nineteen foods: the last one, the top bun, is past the limit and dropped, while the rest
        // of the page is kept.
        Kitchen("kitty", ordered: false, [.. Tall, "bun_top"]);
        // No code exists for "jam", so the foods around it close up and the page is kept with two.
        Kitchen("kitty", ordered: false, "bun_bottom", "jam", "bun_top");
        var pages = Read();
        Assert.Equal(Tall, pages[0].Kitchen!.Foods);
        Assert.Equal(["bun_bottom", "bun_top"], pages[1].Kitchen!.Foods);
        Assert.Equal(2, Warnings);
    }

    [Fact]
    public void Pages_of_both_kinds_take_each_other_s_slots_and_read_as_the_newest()
    {
        // Pages 0..99 fill every slot; 100 and 101 take slots 0 and 1, each over a page of the other kind.
        for (var i = 0; i < 100; i++)
            if (i % 2 == 0) BurgerAlbum.Keep(_prefs, Day, [salad], _log);
            else Kitchen("kitty", ordered: false, "bun_bottom", "lettuce", "bun_top");
        // Number 100 falls on slot 0, where number 0 was a recipe page. Its old recipe fields must
        // not make the new kitchen page fail its check.
        Kitchen("bunny", ordered: true, "bun_bottom", "pickles", "bun_top");
        // The other way round: number 101 goes over the kitchen page in slot 1, and no foods of
        // that page may show through.
        BurgerAlbum.Keep(_prefs, Day, [tikki, onion], _log);

        var pages = Read();
        // Range takes a start and a count, so this is 2 to 101: still a hundred pages, with the
        // two oldest gone.
        Assert.Equal(Enumerable.Range(2, 100), pages.Select(p => p.Number));
        Assert.Equal(["bun_bottom", "pickles", "bun_top"], pages[^2].Kitchen!.Foods);
        Assert.Null(pages[^1].Kitchen);
        Assert.Equal([tikki, onion], pages[^1].Layers);
        Assert.Equal(0, Warnings);
    }

    /// <summary>
    /// Each row holds the message for a failure, the stored field to change and its new value. The
    /// value is written after the page was kept, so the stored check no longer fits.
    /// </summary>
    public static TheoryData<string, string, int> Damage => new()
    {
        { "foods changed after the check", "foods0", 5 },
        { "the guest and stamp changed after the check", "kitchen", 3 },
        { "recipe layers on a kitchen page", "layers", 12 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_kitchen_page_is_left_out_with_one_warning(string why, string field, int value)
    {
        Kitchen("kitty", ordered: false, "bun_bottom", "tomato_slice", "bun_top");
        Kitchen("chef", ordered: false, "bun_bottom", "cheese_slice", "bun_top");
        // Only page 0 is changed. Page 1 stays as it was, to show that one bad page does not take
        // its neighbour with it.
        _prefs.SetInt(BurgerAlbum.Key(0, field), value);
        Assert.True(Read().Select(p => p.Number).SequenceEqual([1]), why);
        Assert.Equal(1, Warnings);
    }

    /// <summary>
    /// Compares the foods one by one, because lists by themselves are equal only when they are the
    /// same object. A null on either side counts as different, so a page without a kitchen part
    /// cannot pass.
    /// </summary>
    private sealed class PageEquality : IEqualityComparer<KitchenPage?>
    {
        public static readonly PageEquality Instance = new();

        public bool Equals(KitchenPage? x, KitchenPage? y) =>
            x is not null && y is not null && x.Guest == y.Guest && x.Ordered == y.Ordered && x.Foods.SequenceEqual(y.Foods);

        /// <summary>
        /// One hash for all is allowed, since equal pages then surely share it; it would only make
        /// a hash table slow.
        /// </summary>
        public int GetHashCode(KitchenPage? obj) => 0;
    }
}
