/*
 * Renames one clip throughout a copy of the content and expects the load to throw, with an error
 * at the line of the field whose clip the code plays by name.
 */
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>Clips the code plays by name are checked when content loads, so renaming one fails there, not in play.</summary>
public sealed class ClipNamesTests
{
    [Theory]
    [InlineData("smile", "grin", "screens/level0.yaml", "levelcomplete:", "CuttingIngredients_burger.levelcomplete")]
    [InlineData("nutral", "meh", "screens/level0.yaml", "emojiDisplay:", "CuttingIngredients_burger.emojiDisplay")]
    [InlineData("excited", "thrilled", "screens/Selection.yaml", "character:", "SelectionView_burger.character")]
    public void A_clip_renamed_consistently_fails_at_load_naming_the_file_and_line_of_the_field(
        string clip, string renamed, string file, string fieldLine, string field)
    {
        using var content = new ContentCopy();
        // Content renamed everywhere still agrees with itself, so only a check against the names
        // held in code can object.
        content.RenameEverywhere(clip, renamed);
        var e = Assert.Throws<TemplateException>(content.Load);
        var line = content.LineOf(file, fieldLine);
        // The quoted name is the old one: for the first row, 'smile' at the levelcomplete: line of
        // level0.yaml.
        Assert.Contains(e.Errors, x => x.File.EndsWith(file, StringComparison.Ordinal) && x.Line == line
                                       && x.Message.StartsWith(field, StringComparison.Ordinal) && x.Message.Contains($"'{clip}'", StringComparison.Ordinal));
    }
}
