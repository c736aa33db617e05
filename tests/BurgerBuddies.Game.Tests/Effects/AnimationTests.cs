/*
 * Runs the menu's opening animation on a small hand-built screen and checks the title's place and
 * the button's scale halfway and after the end.
 */
using System.Numerics;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Effects;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Effects;

public sealed class AnimationTests
{
    [Fact]
    public void The_title_slides_to_its_marker_and_the_button_grows_to_twice_its_size_in_two_seconds()
    {
        var f = new GameFixture();
        var screen = new SceneObject("menu");
        var title = screen.Add(new SceneObject("title") { LocalPosition = new Vector3(0, 8, 0) });
        var end = screen.Add(new SceneObject("end") { LocalPosition = new Vector3(2, 3, 0) });
        var btn = screen.Add(new SceneObject("btn") { LocalScale = new Vector3(0.5f, 0.5f, 1) });
        screen.AddComponent(new animation { title = title, titleEndpoint = end, btn = btn });
        f.World.AddRoot(screen);
        f.Frames(1);
        f.Seconds(1);
        // Halfway from 8 to 3 is 5.5 and halfway from 0.5 to 2 is 1.25; the ranges leave room for
        // the extra first frame.
        Assert.InRange(title.Position.Y, 5.4f, 5.5f);
        Assert.InRange(btn.LocalScale.X, 1.25f, 1.3f);
        f.Seconds(1.05f);
        Assert.Equal(new Vector2(2, 3), new Vector2(title.Position.X, title.Position.Y));
        // The end scale is an absolute 2, whatever the start, and Z goes to 0.
        Assert.Equal(new Vector3(2, 2, 0), btn.LocalScale);
    }
}
