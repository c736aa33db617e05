/*
 * Checks how `BurgerAlbum` keeps pages in preferences and reads them back. `Keep` writes a
 * numbered page into one of 100 slots and moves the count on; `Read` returns the intact pages,
 * oldest first, and logs a warning for a damaged one.
 */
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using static BurgerBuddies.Game.Album.BurgerLayer;

namespace BurgerBuddies.Game.Tests.Album;

public sealed class BurgerAlbumTests
{
    private static readonly DateOnly Day = new(2026, 12, 24);
    private readonly MemoryPreferences _prefs = new();
    private readonly RecordingLog _log = new();

    private void Keep(params BurgerLayer[] layers) => BurgerAlbum.Keep(_prefs, Day, layers, _log);

    private IReadOnlyList<AlbumPage> Read() => BurgerAlbum.Read(_prefs, _log);

    /// <summary>
    /// Counts warnings from all reads in a test, so each further read of a damaged page adds to it.
    /// </summary>
    private int Warnings => _log.Lines.Count(l => l.Level == LogLevel.Warn);

    [Fact]
    public void Pages_come_back_oldest_first_with_their_layers_in_order_and_their_day()
    {
        Keep(onion, salad, tikki, cheese, cucumber, tomato);
        BurgerAlbum.Keep(_prefs, Day.AddDays(1), [salad, tikki], _log);
        var pages = Read();
        Assert.Equal([0, 1], pages.Select(p => p.Number));
        Assert.Equal([onion, salad, tikki, cheese, cucumber, tomato], pages[0].Layers);
        Assert.Equal([salad, tikki], pages[1].Layers);
        Assert.Equal((Day, Day.AddDays(1)), (pages[0].Date, pages[1].Date));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void The_hundred_and_first_page_takes_the_oldest_one_s_place()
    {
        // Numbers 0 to 104 are written, and 100 to 104 reuse the slots of 0 to 4, which leaves 5
        // to 104. Odd numbers hold tikki.
        for (var i = 0; i < 105; i++) Keep(i % 2 == 0 ? [salad] : [tikki]);
        var pages = Read();
        Assert.Equal(Enumerable.Range(5, 100), pages.Select(p => p.Number));
        // The count covers every page ever kept, not those still stored.
        Assert.Equal(105, _prefs.GetInt(BurgerAlbum.CountKey));
        Assert.Equal([tikki], pages[0].Layers); // number 5
    }

    /// <summary>
    /// Each row gives a reason, the field to overwrite and its new value. 20261340 would be day 40
    /// of month 13, and a page numbered 7 cannot belong in slot 1.
    /// </summary>
    public static TheoryData<string, string, int> Damage => new()
    {
        { "the check itself changed", "check", 5 },
        { "layers changed after the check", "layers", 21 },
        { "no such day", "date", 20261340 },
        { "a number that belongs in another slot", "number", 7 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_page_is_left_out_with_a_warning_and_the_others_stay(string why, string field, int value)
    {
        Keep(salad);
        Keep(tikki, cheese);
        Keep(onion);
        // The middle page is damaged, so the pages on both sides must survive.
        _prefs.SetInt(BurgerAlbum.Key(1, field), value);

        Assert.True(Read().Select(p => p.Number).SequenceEqual([0, 2]), why);
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void A_page_torn_before_the_count_moved_on_is_written_again_by_the_next_burger()
    {
        Keep(salad);
        // Killed after the first key of page 1: one warning, and the count has not moved on.
        _prefs.SetInt(BurgerAlbum.Key(1, "number"), 1);
        Assert.Single(Read());
        Assert.Equal(1, Warnings);
        // The count is still 1, so this page takes number 1 and overwrites the torn slot
        // completely.
        Keep(tomato, onion);
        var pages = Read();
        Assert.Equal([0, 1], pages.Select(p => p.Number));
        Assert.Equal([tomato, onion], pages[1].Layers);
    }
}
