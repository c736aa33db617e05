/*
 * Checks the text AlbumView.Day makes of a date. Each case fills a bare view, without a running
 * game, with the two date formats and the month names of one real language.
 */
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Album;

/// <summary>An album page's day as each language writes it, from that language's own table.</summary>
public sealed class AlbumDateTests
{
    [Theory]
    [InlineData("en", 1, "1 May 2027")]
    [InlineData("en", 24, "24 December 2026")]
    [InlineData("de", 1, "1. Mai 2027")]
    [InlineData("fr", 1, "1er mai 2027")]
    [InlineData("fr", 2, "2 mai 2027")]
    [InlineData("es", 1, "1 de mayo de 2027")]
    public void The_day_reads_as_the_language_writes_it(string language, int day, string expected)
    {
        var texts = RealContent.In(language).Strings;
        var view = new AlbumView { dateFormat = texts["album.date"], firstDayFormat = texts["album.date.first"], months = texts["album.months"] };
        // The day alone picks the rest of the date: 24 means December 2026, other days fall in May
        // 2027.
        var date = day == 24 ? new DateOnly(2026, 12, 24) : new DateOnly(2027, 5, day);

        Assert.Equal(expected, view.Day(date));
    }
}
