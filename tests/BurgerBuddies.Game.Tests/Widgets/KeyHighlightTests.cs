/*
 * Tests that the keyboard highlight stays within the camera's view on four real screens. The test
 * presses Tab 24 times, waits for the input to finish after each press, and finds the active
 * "keyHighlight" marker under one of the scene roots. AssertInside then compares each of the
 * marker's parts with the edges of the view.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Widgets;

/// <summary>The keyboard frame on the real screens: drawn whole inside the picture, whatever it frames.</summary>
public sealed class KeyHighlightTests
{
    [Theory]
    [InlineData("KITCHEN")]
    [InlineData("LEVEL0")]
    [InlineData("LEVEL4")]
    [InlineData("SELECTION")]
    public void The_frame_and_its_glow_stay_inside_the_picture_on_everything_tab_reaches(string screen)
    {
        var host = RealContent.Start(screen);
        host.RunSeconds(1);
        var seen = new HashSet<SceneObject>();
        for (var i = 0; i < 24; i++)
        {
            host.Input.KeyDown(Key.Tab).KeyUp(Key.Tab).Idle(20);
            host.RunUntil(() => host.Input.IsIdle, 5);
            var target = host.World.Keyboard.Highlighted;
            Assert.NotNull(target);
            seen.Add(target);
            // Single also demands that exactly one marker is active, so a frame left behind on an
            // earlier target fails here.
            var marker = host.World.Roots.SelectMany(r => r.Children).Single(c => c.Name == "keyHighlight" && c.ActiveInHierarchy);
            foreach (var part in marker.Children)
                AssertInside(host.World.Camera, part, target.Name);
        }
        // Guards against a highlight stuck on one object, which would pass the bounds check 24
        // times over.
        Assert.True(seen.Count > 1, "Tab moved the frame");
    }

    private static void AssertInside(Camera camera, SceneObject part, string framed)
    {
        var image = part.Require<Image>();
        var scale = part.WorldScale;
        // A mirrored part has a negative scale, so the absolute value keeps its half size
        // positive.
        var half = new Vector2(image.Size.X * MathF.Abs(scale.X), image.Size.Y * MathF.Abs(scale.Y)) / 2;
        var at = new Vector2(part.Position.X, part.Position.Y);
        // The small margin lets a part touch the edge without failing on rounding.
        var edge = new Vector2(camera.HalfWidth, camera.HalfHeight) + new Vector2(0.001f);
        var low = at - half - camera.Center;
        var high = at + half - camera.Center;
        Assert.True(low.X >= -edge.X && low.Y >= -edge.Y && high.X <= edge.X && high.Y <= edge.Y,
            $"{part.Name} round {framed} reaches {low}..{high}, the picture is +-{edge}");
    }
}
