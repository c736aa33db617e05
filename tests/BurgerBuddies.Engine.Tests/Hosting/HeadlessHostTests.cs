/*
 * Checks how the headless host turns seconds into whole frames, how queued input is spread over
 * frames, and how canvas positions become screen pixels. Each test makes a fresh host, so frame
 * counts start from zero.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Runs_whole_frames_of_game_time_and_stops_waiting_when_told()
    {
        var host = new HeadlessHost();

        host.RunSeconds(0.1f);
        Assert.Equal(6, host.Frames);
        Assert.Equal(0.1, host.World.Clock.Time, 5);

        // Time 0.5 is reached at frame 30, before the limit of 1 s. The next call's condition
        // never holds, so it uses its full 0.5 s, another 30 frames, and returns false.
        Assert.True(host.RunUntil(() => host.World.Clock.Time >= 0.5, 1));
        Assert.Equal(30, host.Frames);
        Assert.False(host.RunUntil(() => false, 0.5f));
        Assert.Equal(60, host.Frames);
    }

    [Fact]
    public void A_click_presses_in_one_frame_and_releases_in_the_next()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.World.AddRoot(new SceneObject("o")).With(new Probe
        {
            OnUpdate = p => seen.Add($"{p.World.Input.PointerPressed}/{p.World.Input.PointerReleased}"),
        });

        // Queued clicks do not merge: each takes two frames, so two clicks fill four and the fifth
        // is idle.
        host.Input.Click(new Vector2(10, 10)).Click(new Vector2(20, 20));
        host.RunFrames(5);

        Assert.Equal(["True/False", "False/True", "True/False", "False/True", "False/False"], seen);
    }

    [Theory]
    [InlineData(1024, 768, 612, 334)]
    [InlineData(800, 600, 478.125f, 260.9375f)]
    public void Objects_on_a_canvas_map_to_screen_pixels_from_the_bottom_left(float width, float height, float x, float y)
    {
        var host = new HeadlessHost();
        host.World.Camera.PixelSize = new Vector2(width, height);
        var screen = TestScreen.Canvas(host.World);
        var o = TestScreen.Child(screen, "o", 100, -50);

        // At 800 x 600 the scale is 600 / 768 = 0.78125, so x is 400 + 78.125 and y is 300 -
        // 39.0625.
        TestScreen.Near(new Vector2(x, y), host.ScreenOf(o));
        // CanvasToPixels only scales the offset; the screen centre is not added.
        TestScreen.Near(new Vector2(100, -50) * (height / 768), ScreenPoint.CanvasToPixels(host.World.Camera, new Vector2(100, -50)));
    }
}
