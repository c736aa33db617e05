using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class ContactTableTests
{
    private static int[] Matching(string item, string otherName, string otherTag)
    {
        var other = new SceneObject(otherName) { Tag = otherTag };
        return ApplicatorListener_burger.ContactRows
            .Select((row, i) => (row, i))
            .Where(x => x.row.Matches(item, other))
            .Select(x => x.i + 1)
            .ToArray();
    }

    [Theory]
    [InlineData("knife", "head", "Untagged", new[] { 1 })]
    [InlineData("knife", "piece3", "onion", new[] { 4 })]
    [InlineData("knife", "cucumberhead", "cucumber", new[] { 6, 8 })]
    [InlineData("peelar", "strip", "peel", new[] { 3 })]
    [InlineData("peelar", "peel", "Untagged", new int[0])]
    [InlineData("Fork", "panSteak", "Untagged", new[] { 28 })]
    [InlineData("fork", "panSteak", "Untagged", new int[0])]
    [InlineData("fork", "bowl", "Untagged", new[] { 20 })]
    [InlineData("steak", "steak plate (1)", "Untagged", new[] { 24 })]
    [InlineData("meat", "mincer meat (2)", "Untagged", new[] { 16 })]
    [InlineData("meat", "mincer meat", "Untagged", new int[0])]
    [InlineData("Knife", "head", "Untagged", new int[0])]
    [InlineData("knife", "head ", "Untagged", new int[0])]
    [InlineData("l3", "plate", "Untagged", new[] { 11 })]
    public void Rows_match_on_exact_names_and_tags_in_table_order(string item, string otherName, string otherTag, int[] rows) =>
        Assert.Equal(rows, Matching(item, otherName, otherTag));

    /// <summary>On every stage screen, an item's rows name things that are there to touch, so no reaction is left
    /// unreachable by a misspelt name or tag.</summary>
    [Fact]
    public void Every_row_of_an_item_on_a_screen_has_something_to_touch_on_that_screen()
    {
        var missing = new List<string>();
        foreach (var name in RealContent.Content.ScreenNames.Where(n => !n.Contains('/', StringComparison.Ordinal)))
        {
            var all = Flatten(RealContent.Content.Screen(name).Build()).ToArray();
            var items = all.Where(o => o.GetComponent<ApplicatorListener_burger>() is not null).Select(o => o.Name).ToHashSet();
            // A food wears the cuttable tag only while it lies on the board.
            foreach (var row in ApplicatorListener_burger.ContactRows.Where(r => items.Contains(r.Item) && r.Value != ICuttable.Tag))
                if (!all.Any(o => (row.ByTag ? o.Tag : o.Name) == row.Value)) missing.Add($"{name}: {row.Item} -> {row.Value}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    private static IEnumerable<SceneObject> Flatten(SceneObject o) => o.Children.SelectMany(Flatten).Prepend(o);
}
