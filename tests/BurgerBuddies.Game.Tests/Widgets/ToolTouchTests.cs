/*
 * Tests ToolTouch next to the knife's own contact handling: a touch bumps the knife's art, and the
 * sound depends on the thing touched.
 */
using System.Numerics;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class ToolTouchTests
{
    [Theory]
    [InlineData("body", "notyet", new[] { "notyet" }, 0)]
    [InlineData("head", "Untagged", new[] { "chop" }, 1)]
    public void Every_touch_bumps_the_knife_and_only_an_ignored_one_says_not_yet(string name, string tag, string[] sounds, int collision)
    {
        var c = new CuttingFixture();
        var art = c.Knife.Add(new SceneObject("art") { LocalPosition = new Vector3(-96, 19, 0) });
        var touch = c.Knife.AddComponent(new ToolTouch { art = art });
        c.F.Frames(1);
        // Uses the screen's own object if it has one by that name, and otherwise adds a plain one.
        var other = c.Screen.Find(name) ?? c.Screen.Add(new SceneObject(name));
        other.Tag = tag;

        c.KnifeTool.OnContactBegin(other);
        touch.OnContactBegin(other);
        Assert.Equal(sounds, c.F.Audio.Played);
        // The touch on "head" is recorded by the knife and the one on "body" is not, but neither
        // changes the stage's count of 6.
        Assert.Equal((collision, 6), (c.KnifeTool.EndTouches(other), c.Stage.count));

        c.F.Seconds(0.1f);
        Assert.True(art.LocalPosition.Y > 19);
        c.F.Seconds(0.3f);
        // The art must end exactly where it began, or repeated bumps would let it drift.
        Assert.Equal(new Vector3(-96, 19, 0), art.LocalPosition);
        Assert.Equal(Vector3.Zero, art.LocalEulerAngles);
    }
}
