/*
 * Plays the kitchen by hand and checks, before each move, which tool and target the guide points
 * at. One test carries an order through cutting, frying and serving, and the other leaves the
 * kitchen idle to see when help appears. Each expected pair depends on the moves before it, so the
 * steps cannot be reordered.
 */
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenGuideTests
{
    /// <summary>
    /// Reading the guide moves the game on by 14 frames, so each call also adds to the time the
    /// child has been idle.
    /// </summary>
    private static (SceneObject? Tool, SceneObject? Target) Shown(KitchenPlayer p)
    {
        p.Host.RunFrames(14); // the route is looked at a few times a second
        var guide = p.Kitchen.guide!;
        return (guide.NextTool, guide.NextTarget);
    }

    [Fact]
    public void An_order_s_next_layer_is_shown_and_the_way_to_it_through_the_board_and_the_pan()
    {
        var p = new KitchenPlayer();
        // The bottom bun is already on the plate, so the first thing shown is the tomato. It must
        // go to the board first, because the order wants a slice.
        p.Guests.Order = ["bun_bottom", "tomato_slice", "egg_fried", "bun_top"];
        Assert.Equal((p.Find("shelves/tomato"), p.Find("board")), Shown(p));
        p.DragTo(p.Find("shelves/tomato"), p.Find("board"));
        Assert.Equal((p.Kitchen.Knife, p.Find("board")), Shown(p));
        RealWalkthroughsStroke(p);
        var slice = p.Kitchen.Loose.First(i => i.Food.Name == "tomato_slice").gameObject;
        Assert.Equal((slice, p.Find("plate/top")), Shown(p));
        p.DragTo(slice, p.OverPlate);

        Assert.Equal((p.Find("shelves/egg"), p.Find("stove/pan")), Shown(p));
        p.DragTo(p.Find("shelves/egg"), p.Find("stove/pan"));
        // A thing to press rather than carry is shown as both tool and target.
        Assert.Equal((p.Find("stove/knob"), p.Find("stove/knob")), Shown(p));
        p.Press(p.Find("stove/knob"));
        // Nothing is shown while the egg cooks, as there is nothing to do but wait.
        Assert.Equal((null, null), Shown(p));
        p.Host.RunSeconds(p.Food("egg").cookSeconds + 0.5f);
        var egg = p.Kitchen.Loose.Single(i => i.Food.Name == "egg_fried").gameObject;
        Assert.Equal((egg, p.Find("plate/top")), Shown(p));
        p.DragTo(egg, p.OverPlate);

        Assert.Equal((p.Find("shelves/bun_top"), p.Find("plate/top")), Shown(p));
        p.DragTo(p.Find("shelves/bun_top"), p.OverPlate);
        Assert.Equal((p.Kitchen.ServeButton, p.Kitchen.ServeButton), Shown(p));
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    [Fact]
    public void Without_an_order_the_guide_waits_for_the_child_then_shows_how_a_burger_starts()
    {
        var p = new KitchenPlayer();
        Assert.Equal((null, null), Shown(p));
        // Idle time alone brings the guide out; no touch has been made yet.
        p.Host.RunSeconds(GuideHand.PulseAfter);
        Assert.Equal((p.Find("shelves/patty_cooked"), p.Find("plate/top")), Shown(p));
        // Waited on, the hand shows the carry itself, then points again; a touch puts it away.
        p.Host.RunSeconds(GuideHand.ShowAfter + GuideHand.ShowLength - GuideHand.PulseAfter);
        // The two waits add up to ShowAfter plus ShowLength, so the shown carry is over by now and
        // the guide must be back to the same pair.
        Assert.Equal((p.Find("shelves/patty_cooked"), p.Find("plate/top")), Shown(p));
        p.Press(p.Find("stove/knob"));
        Assert.Equal((null, null), Shown(p));
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>One stroke of the knife: down from over the board onto it, then let go.</summary>
    private static void RealWalkthroughsStroke(KitchenPlayer p)
    {
        var knife = p.Kitchen.Knife;
        var lift = p.Host.ScreenOf(p.Find("marks/lift"));
        var board = p.Host.ScreenOf(p.Find("board"));
        var grip = p.Host.ScreenOf(knife);
        // The pointer holds the knife at its grip, but the blade has to hit the board. Adding grip
        // minus blade to each stop makes up for this: with the grip 40 to the right of the blade,
        // the pointer stops 40 to the right of the board's centre. All points are read before the
        // press, while the knife is at rest.
        var blade = p.Host.World.Camera.WorldToScreen(knife.GetComponent<Engine.Components.BoxCollider>()!.WorldCentre);
        p.Host.PlayQueued(i => i.Press(grip).MoveTo(lift + grip - blade, 10).MoveTo(board + grip - blade, 10).Release().Idle(2));
    }
}
