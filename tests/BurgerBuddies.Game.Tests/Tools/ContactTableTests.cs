using BurgerBuddies.Engine.Scene;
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

    [Fact]
    public void The_table_has_the_29_rows_in_order()
    {
        var rows = ApplicatorListener_burger.ContactRows;
        Assert.Equal(29, rows.Count);
        Assert.Equal(("knife", false, "head"), (rows[0].Item, rows[0].ByTag, rows[0].Value));
        Assert.Equal(("Fork", false, "baked"), (rows[28].Item, rows[28].ByTag, rows[28].Value));
        Assert.Equal(4, rows.Count(r => r.ByTag));
    }
}
