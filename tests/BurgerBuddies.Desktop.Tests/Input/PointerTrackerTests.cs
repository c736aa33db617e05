using System.Numerics;
using BurgerBuddies.Desktop.Input;

namespace BurgerBuddies.Desktop.Tests.Input;

public class PointerTrackerTests
{
    /// <summary>
    /// The four points all differ, so the final position alone tells which finger or mouse the
    /// pointer followed.
    /// </summary>
    private static readonly Vector2 A = new(100, 100), B = new(400, 300), C = new(700, 500), Mouse = new(50, 60);

    /// <summary>One frame per string: touches as "id@point" in the order raylib lists them ("1@A 2@B"), "M" for the
    /// mouse button down, "-" for nothing at all.</summary>
    private static PointerState Play(PointerMode mode, string[] frames)
    {
        // The default state stands for a pointer that nothing has touched yet.
        var state = new PointerState();
        foreach (var frame in frames)
        {
            var tokens = frame.Split(' ');
            // The id is one digit and the point starts after the '@': "2@C" becomes touch 2 at
            // (700, 500). Tokens keep their order, which the "first listed" cases rely on.
            var touches = tokens.Where(t => t.Contains('@')).Select(t =>
                new TouchPoint(t[0] - '0', Named(t[2..]))).ToArray();
            // The mouse position is passed in every frame, even with the button up, which is what
            // lets the hover cases differ by mode.
            state = PointerTracker.Next(state, new PointerSample(Mouse, tokens.Contains("M")), touches, mode);
        }
        return state;
    }

    /// <summary>
    /// Any name other than A, B or C gives the mouse's place, so a mistyped point in a case would
    /// not raise an error.
    /// </summary>
    private static Vector2 Named(string point) => point switch { "A" => A, "B" => B, "C" => C, _ => Mouse };

    public static TheoryData<string, string[], bool, string, bool> Cases => new()
    {
        // what it shows, the frames, touch-screen mode, where the pointer ends, whether it is held
        { "a finger drags like the mouse", ["1@A", "1@B"], false, "B", true },
        { "lifting lets go where the finger was", ["1@A", "1@B", "-"], false, "B", false },
        { "a second finger is ignored, listed first or not", ["1@A", "2@C 1@B", "1@B 2@C"], false, "B", true },
        { "the second finger does not take over when the first lifts", ["1@A", "1@A 2@C", "2@C", "2@B"], false, "A", false },
        { "after every finger lifts, a new touch holds the pointer", ["1@A", "1@A 2@C", "2@C", "-", "3@C"], false, "C", true },
        { "two landing at once: the first listed wins", ["2@B 1@C", "2@B 1@A"], false, "B", true },
        { "a touch waits while the mouse drags", ["M", "1@C M"], false, "Mouse", true },
        { "the mouse hovers in the ordinary mode", ["1@A", "-", "-"], false, "Mouse", false },
        { "no hover in touch-screen mode", ["1@A", "-", "-"], true, "A", false },
        { "a press of the system pointer still drags in touch-screen mode", ["1@A", "-", "M"], true, "Mouse", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_pointer_at_a_time(string name, string[] frames, bool touchOnly, string expected, bool held)
    {
        // The name is there only to label the case in the test results.
        _ = name;
        var state = Play(touchOnly ? PointerMode.TouchOnly : PointerMode.MouseAndTouch, frames);
        Assert.Equal((Named(expected), held), (state.Position, state.Held));
    }

    [Theory]
    [InlineData(false, false, true)] // the mouse rested, then went down with a move in the same frame
    [InlineData(true, false, false)] // a finger has no resting place
    [InlineData(false, true, false)] // already down: no new press
    public void A_mouse_press_remembers_where_the_mouse_rested(bool touchOnly, bool heldBefore, bool remembered)
    {
        var mode = touchOnly ? PointerMode.TouchOnly : PointerMode.MouseAndTouch;
        var rest = PointerTracker.Next(new PointerState(), new PointerSample(A, heldBefore), [], mode);
        var press = PointerTracker.Next(rest, new PointerSample(B, true), [], mode);
        Assert.Equal((B, remembered ? A : (Vector2?)null), (press.Position, press.PressedAt));
    }
}
