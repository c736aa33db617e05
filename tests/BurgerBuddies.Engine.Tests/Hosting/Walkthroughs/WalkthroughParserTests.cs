/*
 * Pins down how walkthrough YAML becomes a list of steps, and the exact wording and position of
 * the errors for bad input. Text goes straight to the parser together with a path that serves as
 * the prefix of error messages. One test covers the good case with its defaults, one runs a table
 * of broken texts, and one shows that errors are gathered and not thrown at the first. Steps are
 * compared through a helper that blanks their position, which is checked separately.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Input;

namespace BurgerBuddies.Engine.Tests.Hosting.Walkthroughs;

public sealed class WalkthroughParserTests
{
    private const string File = "content/walkthroughs/level0.yaml";

    [Fact]
    public void Reads_every_step_kind_with_its_options_and_defaults()
    {
        const string text = """
            screen: level0              # comment
            steps:
              - wait: 2
              - waitFor: nextButton
              - waitFor: panel
                timeout: 5
              - press: nextButton
              - drag: knife
                to: onionSet/head
              - drag: knife
                to: [a, b/c]
                seconds: 0.25
              - drag: peeler
                by: [120, -4.5]
              - hold: crank
                frames: 150
                circle: 40
              - key: Escape
              - shot: cutting-start
            """;

        var w = WalkthroughParser.Parse(text, File);

        Assert.Equal("level0", w.Name);
        Assert.Equal("level0", w.Screen);
        // Options left out show up as defaults here: a timeout of 30 for waitFor and 0.4 seconds
        // for drag. A single 'to' becomes a list of one path, while 'by' leaves the list empty and
        // fills the offset instead.
        Assert.Equal<WalkthroughStep>(
        [
            new WaitStep(2),
            new WaitForStep("nextButton", 30),
            new WaitForStep("panel", 5),
            new PressStep("nextButton"),
            new DragStep("knife", ["onionSet/head"], null, 0.4f),
            new DragStep("knife", ["a", "b/c"], null, 0.25f),
            new DragStep("peeler", [], new Vector2(120, -4.5f), 0.4f),
            new HoldStep("crank", 150, 40),
            new KeyStep(Key.Escape),
            new ShotStep("cutting-start"),
        ], w.Steps.Select(Plain));
        // Steps are numbered from 1, unlike their index in the list; error messages use the same
        // numbers.
        Assert.Equal(Enumerable.Range(1, 10), w.Steps.Select(s => s.Number));
        Assert.Equal(3, w.Steps[0].Line);
    }

    [Theory]
    [InlineData("screen: a\nsteps: []\nspeed: 2\n", ":3:1: unknown key 'speed' (known: screen, steps)")]
    [InlineData("steps: []\n", ":1:1: missing 'screen'")]
    [InlineData("screen: a\nsteps:\n  - wait: 1\n    seconds: 2\n", ":4:5: step 1: unknown key 'seconds' ('wait' takes no options)")]
    [InlineData("screen: a\nsteps:\n  - drag: knife\n    too: b\n", ":4:5: step 1: unknown key 'too' (known for drag: to, by, seconds)")]
    [InlineData("screen: a\nsteps:\n  - wait: 1\n  - jump: x\n", ":4:5: step 2: no step kind (one of: wait, waitFor, press, drag, hold, key, shot)")]
    [InlineData("screen: a\nsteps:\n  - press: x\n    shot: y\n", ":3:5: step 1: more than one step kind: press, shot")]
    [InlineData("screen: a\nsteps:\n  - drag: x\n    to: y\n    by: [1, 2]\n", ":3:5: step 1: drag needs exactly one of 'to' or 'by'")]
    [InlineData("screen: a\nsteps:\n  - drag: x\n    by: [1]\n", ":4:9: step 1: 'by' must be a list of 2 numbers, like [120, 0]")]
    [InlineData("screen: a\nsteps:\n  - hold: crank\n", ":3:5: step 1: hold needs 'frames'")]
    [InlineData("screen: a\nsteps:\n  - hold: crank\n    frames: 1.5\n", ":4:13: step 1: 'frames' must be a whole number, 1 or more")]
    [InlineData("screen: a\nsteps:\n  - wait: -1\n", ":3:11: step 1: 'wait' must be a number, 0 or more")]
    [InlineData("screen: a\nsteps:\n  - waitFor: b\n    timeout: 0\n", ":4:14: step 1: 'timeout' must be a number above 0")]
    [InlineData("screen: a\nsteps:\n  - key: banana\n", ":3:10: step 1: unknown key name 'banana' (known: ")]
    [InlineData("screen: a\nsteps:\n  - shot: ../../etc/x\n", ":3:11: step 1: picture name '../../etc/x' may only use letters, digits")]
    [InlineData("screen: a\nsteps:\n  - press:\n", ":3:11: step 1: 'press' needs a value")]
    [InlineData("screen: a\nsteps: [\n", ":3:1: ")]
    public void A_broken_file_is_an_error_naming_the_file_line_and_problem(string text, string expected)
    {
        var e = Assert.Throws<WalkthroughException>(() => WalkthroughParser.Parse(text, File));

        // Compares only the beginning, since some rows stop before the list of known names or the
        // rest of the message.
        Assert.StartsWith(File + expected, e.Errors[0]);
    }

    [Fact]
    public void Every_error_of_a_file_is_reported_together()
    {
        // Step 2 is valid and sits between two bad ones, so the parser must carry on past both an
        // error and a good step to report step 3.
        var e = Assert.Throws<WalkthroughException>(() =>
            WalkthroughParser.Parse("screen: a\nsteps:\n  - wait: x\n  - press: b\n  - key: f1\n", File));

        Assert.Equal(2, e.Errors.Count);
        Assert.Contains("step 1", e.Errors[0]);
        Assert.Contains("step 3", e.Errors[1]);
    }

    /// <summary>
    /// Copies the step with its position zeroed, so that expected steps can be written without
    /// Number and Line and still compare equal as records.
    /// </summary>
    private static WalkthroughStep Plain(WalkthroughStep s) => s with { Number = 0, Line = 0 };
}
