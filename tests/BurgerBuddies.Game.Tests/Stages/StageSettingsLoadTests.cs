/*
 * Checks that a stage screen with a missing or miswritten part fails to load, with an error
 * pointing at the right line. Each case edits one screen in a ContentCopy by regular expression,
 * loads the content and looks for the expected message among the errors of the TemplateException.
 */
using System.Text.RegularExpressions;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class StageSettingsLoadTests
{
    /// <summary>A stage's parts written wrong, or a step left without its stage's parts, stop the load with a line
    /// at the block, the button or the crank.</summary>
    [Theory]
    [InlineData("level4", @"\n *offKnob: [^\n]*", "on: stoveOn", "UIManager_burger.stove.offKnob: not set")]
    [InlineData("level4", "onKnob: stoveOff/OnButton", "onKnob: stoveOff", "UIManager_burger.stove.onKnob: 'stoveOff' has no Button", "onKnob: stoveOff")]
    [InlineData("level5", @"\n *- \{ layer: onion[^\n]*", "- { layer: salad", "UIManager_burger.burger.layers: no onion layer")]
    [InlineData("level5", "layer: tikki,", "layer: salad, marker: burger/tikki", "UIManager_burger.burger.layers[1]: salad is listed twice", "layer: salad,")]
    [InlineData("level3", @"\n *mixing:\n( {10}[^\n]*\n)*", ":onbtn toBoard", "button.onClick: 'onbtn toBoard': this controller has no 'mixing' block for it", "\n")]
    [InlineData("level2", @"\n *mincing:\n( {10}[^\n]*\n)*", "type: ObjectRotator", "ObjectRotator.mincing: the screen's UIManager_burger has no 'mincing' block", "\n")]
    public void A_stage_part_left_out_is_an_error_at_its_line(string screen, string pattern, string at, string message, string written = "")
    {
        using var content = new ContentCopy();
        var file = $"screens/{screen}.yaml";
        var path = Path.Combine(content.Dir, file);
        var text = File.ReadAllText(path);
        // Guards the case itself: if the pattern no longer matched, the replacement would change
        // nothing and the failure would look like a loader fault.
        Assert.Matches(pattern, text);
        // Only the first match is replaced. The block patterns also take the line end after the
        // block, so those cases write "\n" to keep the lines around it apart.
        File.WriteAllText(path, new Regex(pattern).Replace(text, written, 1));

        var e = Assert.Throws<TemplateException>(content.Load);
        Assert.All(e.Errors, error => Assert.EndsWith(file, error.File, StringComparison.Ordinal));
        // The line is looked up after the edit, so "at" must be text found in the edited file.
        // Other errors may come along, but the check above requires them to be in the same file.
        Assert.Contains(e.Errors, error => error.Line == content.LineOf(file, at) && error.Message.StartsWith(message, StringComparison.Ordinal));
    }
}
