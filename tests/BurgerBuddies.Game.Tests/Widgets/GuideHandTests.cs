/*
 * Checks the guide hand that shows a player which tool to take and where to use it. Make builds a
 * knife and a vegetable of three pieces, for the travelling hint; Presses builds two things that
 * are each their own target, for the pressing and turning hints. The tests change colliders, tags,
 * images or buttons, advance the clock and read the hand's position, its opacity or its chosen
 * target. An opacity of 0 means that the hand is hidden.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class GuideHandTests
{
    private sealed record Board(GameFixture F, GuideHand Guide, Image Hand, SceneObject Knife, SceneObject[] Pieces, SceneObject Veg);

    private static Board Make()
    {
        var f = new GameFixture();
        var screen = new SceneObject("screen");
        var knife = screen.Add(new SceneObject("knife") { LocalPosition = new Vector3(3, -2, 0) });
        var veg = screen.Add(new SceneObject("veg"));
        var pieces = Enumerable.Range(0, 3).Select(i =>
        {
            var p = veg.Add(new SceneObject($"p{i}") { LocalPosition = new Vector3(i - 1, -2, 0) });
            // Only the first piece can be touched at the start. The offset lifts the collider's
            // centre half a unit above the piece, from -2 to -1.5, so aiming at the collider
            // differs from aiming at the object.
            p.AddComponent(new BoxCollider { Enabled = i == 0, Size = new Vector2(0.4f, 1), Offset = new Vector2(0, 0.5f) });
            return p;
        }).ToArray();
        var hand = screen.Add(new SceneObject("guide"));
        var image = hand.AddComponent(new Image { Color = new Color4(1, 1, 1, 0) });
        // With the fingertip at zero the hand's own position is the point it shows, and a cycle of
        // 1 second makes the times below easy to follow.
        var guide = hand.AddComponent(new GuideHand { tools = [knife], areas = [veg], fingertip = Vector2.Zero, cycle = 1f });
        f.World.AddRoot(screen);
        return new Board(f, guide, image, knife, pieces, veg);
    }

    [Fact]
    public void It_travels_from_the_tool_to_the_collider_of_the_next_piece_and_follows_the_cuts()
    {
        var b = Make();
        // Early in the cycle the hand is visible and still at the knife, x = 3; at 0.7 seconds it
        // has arrived at the collider's centre.
        b.F.Seconds(0.1f);
        Assert.True(b.Hand.Color.A > 0);
        Assert.Equal(3, b.Guide.gameObject.Position.X, 1);
        b.F.Seconds(0.6f);
        Assert.Equal(new Vector2(-1, -1.5f), new Vector2(b.Guide.gameObject.Position.X, b.Guide.gameObject.Position.Y));

        b.Pieces[0].Require<BoxCollider>().Enabled = false;
        b.Pieces[1].Require<BoxCollider>().Enabled = true;
        // One whole cycle later the hand is at the same phase, 1.7 instead of 0.7 seconds, so it
        // has arrived again, now at the second piece, x = 0.
        b.F.Seconds(1.0f);
        Assert.Equal(0, b.Guide.gameObject.Position.X, 2);
    }

    [Fact]
    public void It_hides_when_nothing_is_left_or_the_vegetable_is_sliding_away()
    {
        var b = Make();
        b.F.World.Tweens.MoveTo(b.Veg, -20, 0, 2f, EaseType.linear);
        // The slide lasts 2 seconds, so the vegetable is still moving here, and the hand hides
        // although a piece has its collider on.
        b.F.Seconds(0.5f);
        Assert.Equal(0, b.Hand.Color.A);

        var c = Make();
        c.Pieces[0].Require<BoxCollider>().Enabled = false;
        c.F.Seconds(0.5f);
        Assert.Equal(0, c.Hand.Color.A);
    }

    [Fact]
    public void It_never_points_at_what_is_there_only_to_answer_not_yet()
    {
        var b = Make();
        // The first piece keeps its collider on, so only the tag can make the hand pass over it to
        // the second piece at x = 0.
        b.Pieces[0].Tag = ToolTouch.NotYetTag;
        b.Pieces[1].Require<BoxCollider>().Enabled = true;
        b.F.Seconds(0.7f);
        Assert.Equal(0, b.Guide.gameObject.Position.X, 2);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_used_up_tool_and_a_switched_off_button_are_not_pointed_at(bool toolHidden, bool buttonOff, bool shown)
    {
        var b = Make();
        // The knife from Make has no image, and the hand still points from it; a tool is passed
        // over when it has an image that is switched off.
        b.Knife.AddComponent(new Image { Enabled = !toolHidden });
        b.Pieces[0].AddComponent(new Button { Enabled = !buttonOff });
        b.F.Seconds(0.5f);
        Assert.Equal(shown, b.Hand.Color.A > 0);
    }

    /// <summary>Two things to press, paired with themselves: a glass, then a button.</summary>
    private static (GameFixture F, GuideHand Guide, SceneObject Glass, SceneObject Button) Presses()
    {
        var f = new GameFixture();
        var screen = new SceneObject("screen");
        var glass = screen.Add(new SceneObject("glass") { LocalPosition = new Vector3(-2, 0, 0) });
        glass.AddComponent(new Image());
        glass.AddComponent(new Button());
        // This child's fill shows how full the glass is; a test sets it to 0 to make the glass
        // count as used.
        glass.Add(new SceneObject("level")).AddComponent(new Image { FillMethod = FillMethod.Vertical });
        var button = screen.Add(new SceneObject("button") { LocalPosition = new Vector3(2, 0, 0) });
        button.AddComponent(new Image());
        // This one has a collider but no Button component, so both kinds of pressable things are
        // covered.
        button.AddComponent(new BoxCollider());
        var hand = screen.Add(new SceneObject("guide"));
        hand.AddComponent(new Image { Color = new Color4(1, 1, 1, 0) });
        var guide = hand.AddComponent(new GuideHand { tools = [glass, button], areas = [glass, button], fingertip = Vector2.Zero });
        f.World.AddRoot(screen);
        return (f, guide, glass, button);
    }

    [Theory]
    [InlineData("fresh", "glass", HintMotion.Press)]
    [InlineData("glass shown empty", "button", HintMotion.Press)]
    [InlineData("glass button off", "button", HintMotion.Press)]
    [InlineData("crank waiting, switched off", "button", HintMotion.Press)]
    [InlineData("crank", "glass", HintMotion.Turn)]
    public void A_press_is_the_first_thing_that_can_still_be_pressed(string state, string next, HintMotion motion)
    {
        var (f, guide, glass, _) = Presses();
        if (state == "glass shown empty") glass.GetChild(0).Require<Image>().FillAmount = 0;
        if (state == "glass button off") glass.Require<Button>().Enabled = false;
        // Both crank states add a rotator, and only "crank" leaves it on. A disabled rotator makes
        // the guide skip the glass even though its Button is still enabled; an enabled one turns
        // the hint from Press into Turn.
        if (state.StartsWith("crank", StringComparison.Ordinal)) glass.AddComponent(new ObjectRotator { Enabled = state == "crank" });
        f.Seconds(0.1f);
        Assert.Equal(next, guide.NextTarget?.Name);
        // Each thing stands at the same index in tools and areas, so the tool and the target must
        // be the same object.
        Assert.Equal(guide.NextTool, guide.NextTarget);
        Assert.Equal(motion, guide.Motion);
    }
}

