using System.Numerics;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>Frames are written as letters, one sprite each, side by side 100 pixels apart; a digit after a letter
/// moves it down that many pixels. The diff must name every pixel that changed, and no more than it must.</summary>
public class FrameDiffTests
{
    private static readonly Dictionary<char, Sprite> Sprites = "ABCDEFGH".ToDictionary(c => c, c => new Sprite(c.ToString(), new Vector2(50, 50)));

    private static (DrawItem[] Items, PixelRect[] Bounds) Frame(string letters)
    {
        var items = new List<DrawItem>();
        var bounds = new List<PixelRect>();
        for (var i = 0; i < letters.Length; i++)
        {
            if (char.IsDigit(letters[i])) continue;
            var down = i + 1 < letters.Length && char.IsDigit(letters[i + 1]) ? letters[i + 1] - '0' : 0;
            var x = (letters[i] - 'A') * 100f;
            var p = new Vector2(x, down);
            items.Add(new DrawItem { Kind = DrawKind.Quad, Sprite = Sprites[letters[i]], P0 = p, P1 = p + new Vector2(0, 50), P2 = p + new Vector2(50, 50), P3 = p + new Vector2(50, 0), Color = new Color4(1, 1, 1) });
            bounds.Add(PixelRect.Around(p, p + new Vector2(50, 50), 0));
        }
        return ([.. items], [.. bounds]);
    }

    /// <summary>The letters whose places (before or after) the changed pixels cover.</summary>
    [Theory]
    [InlineData("ABCD", "ABCD", "")]
    [InlineData("ABCD", "AB1CD", "B")] // one moves
    [InlineData("ABCD", "AECD", "BE")] // one swapped for another
    [InlineData("ABCD", "ABECD", "E")] // one appears in the middle: the ones after it did not change
    [InlineData("ABECD", "ABCD", "E")] // and goes again
    [InlineData("ABCD", "ABC", "D")] // the last goes
    [InlineData("", "AB", "AB")]
    public void Only_what_moved_appeared_or_went_is_to_be_redrawn(string before, string after, string changed)
    {
        var diff = new FrameDiff();
        var region = new DirtyRegion();
        var (items0, bounds0) = Frame(before);
        diff.Compare(items0, bounds0, region);
        region.Clear();
        var (items1, bounds1) = Frame(after);
        diff.Compare(items1, bounds1, region);
        var expected = changed.Select(c => (int)(c - 'A')).ToHashSet();
        for (var letter = 0; letter < 8; letter++)
        {
            var place = new PixelRect(letter * 100 + 10, 10, letter * 100 + 40, 40);
            Assert.True(expected.Contains(letter) == region.Rects.Any(r => r.Overlaps(place)), $"letter {(char)('A' + letter)}");
        }
    }

    [Fact]
    public void A_label_whose_words_change_under_the_same_draw_item_is_to_be_redrawn()
    {
        var label = new TextLabel { Text = "Ready?" };
        var item = new DrawItem { Kind = DrawKind.Text, Label = label, FontPixels = 30 };
        PixelRect[] bounds = [new(0, 0, 100, 40)];
        var diff = new FrameDiff();
        var region = new DirtyRegion();
        diff.Compare([item], bounds, region);
        region.Clear();
        diff.Compare([item], bounds, region);
        Assert.True(region.IsEmpty);
        label.Text = "Go!";
        diff.Compare([item], bounds, region);
        Assert.Equal([bounds[0]], region.Rects);
    }
}
