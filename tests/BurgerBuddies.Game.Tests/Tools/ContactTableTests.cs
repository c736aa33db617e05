/*
 * Tests the contact and drag rows that a screen writes for its tools. The first test reads one
 * contact row from text and matches it against a bare object; the second puts one wrong row into a
 * copy of the level0 screen and expects the load to stop with a single error at that row.
 */
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class ContactTableTests
{
    /// <summary>
    /// The comparison is exact: a trailing space or a capital letter is enough to miss. A "tag" row
    /// looks only at the tag, so an object merely named onion does not match, and a name may itself
    /// hold spaces and brackets.
    /// </summary>
    [Theory]
    [InlineData("head -> KnifeOnHead", "head", "Untagged", true)]
    [InlineData("head -> KnifeOnHead", "head ", "Untagged", false)]
    [InlineData("head -> KnifeOnHead", "Head", "Untagged", false)]
    [InlineData("tag onion -> KnifeCuts", "piece3", "onion", true)]
    [InlineData("tag onion -> KnifeCuts", "onion", "Untagged", false)]
    [InlineData("mincer meat (2) -> MeatIntoMincer", "mincer meat (2)", "Untagged", true)]
    [InlineData("mincer meat (2) -> MeatIntoMincer", "mincer meat", "Untagged", false)]
    public void A_row_matches_the_exact_name_or_tag_it_writes(string text, string otherName, string otherTag, bool matches)
    {
        // These rows are all well formed, so a null here would be a reading failure, and the next
        // line would throw on it.
        var row = ContactRow.Read(text, out _)!;
        Assert.Equal(matches, row.Matches(new SceneObject(otherName) { Tag = otherTag }));
    }

    /// <summary>A row of the knife on the cutting screen written wrong stops the load with one line at that row.</summary>
    [Theory]
    [InlineData("- head -> KnifeOnHead", "- hed -> KnifeOnHead", "contacts[0]: no object on this screen is named 'hed'")]
    [InlineData("- head -> KnifeOnHead", "- head -> KnifeOnHed", "contacts[0]: no reaction 'KnifeOnHed'")]
    [InlineData("- tag onion -> KnifeCuts", "- tag onoin -> KnifeCuts", "contacts[2]: nothing on this screen has the tag 'onoin'")]
    [InlineData("- head -> KnifeOnHead", "- head KnifeOnHead", "contacts[0]: 'head KnifeOnHead' is not a contact row")]
    [InlineData("beginDrag: [resetScale, remember, handPlays clip2]", "beginDrag: [resetScale, remember, handPlays grip]", "beginDrag[2]: the animator of 'level0/knife/glow' has no clip 'grip'")]
    [InlineData("endDrag: [handPlays holding, unrotate]", "endDrag: [handPlays holding, unrotat]", "endDrag[1]: unknown drag step 'unrotat'")]
    [InlineData("endDrag: [handPlays holding, unrotate]", "endDrag: [handPlays holding, fill 1]", "endDrag[1]: needs an image on the item")]
    [InlineData("endDrag: [handPlays holding, unrotate]", "endDrag: [~, unrotate]", "endDrag[0]: an empty row")]
    [InlineData("dragArea: [-6, 6, -5, -2]", "dragArea: [-6, 6, -5]", "dragArea: needs four numbers")]
    public void A_row_naming_what_the_screen_lacks_is_an_error_at_its_line(string row, string written, string message)
    {
        using var content = new ContentCopy();
        const string file = "screens/level0.yaml";
        var path = Path.Combine(content.Dir, file);
        var text = File.ReadAllText(path);
        // Without this check a changed screen would leave the text unedited, and the load would
        // simply not throw.
        Assert.Contains(row, text, StringComparison.Ordinal);
        // Replaces every occurrence, unlike a first-match edit, so the row's text has to be unique
        // for a single error to come out.
        File.WriteAllText(path, text.Replace(row, written, StringComparison.Ordinal));

        var e = Assert.Throws<TemplateException>(content.Load);
        var error = Assert.Single(e.Errors);
        Assert.EndsWith(file, error.File, StringComparison.Ordinal);
        // Searches for the wrong text, since the correct row is no longer in the file.
        Assert.Equal(content.LineOf(file, written), error.Line);
        Assert.StartsWith($"ApplicatorListener_burger.{message}", error.Message, StringComparison.Ordinal);
    }
}
