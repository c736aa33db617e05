using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

/// <summary>The kitchen's knife keeps the cutting stage's strokes: one stroke down is one slice.</summary>
public sealed class KitchenKnifeTests
{
    [Fact]
    public void One_stroke_is_one_slice_however_the_knife_rubs_and_lifted_clear_it_cuts_again()
    {
        var p = new KitchenPlayer();
        p.DragTo(p.Find("shelves/tomato"), p.Find("board"));
        var knife = p.Kitchen.Knife;
        var cam = p.Host.World.Camera;
        var grip = p.Host.ScreenOf(knife);
        var blade = cam.WorldToScreen(knife.Require<BoxCollider>().WorldCentre);
        var lift = p.Host.ScreenOf(p.Find("marks/lift")) + grip - blade;
        var down = p.Host.ScreenOf(p.Find("board")) + grip - blade;
        int Slices() => p.Kitchen.Loose.Count(i => i.Food.Name == "tomato_slice");

        // Down once, then rubbed to and fro and up and down a little on the tomato: one slice.
        p.Host.PlayQueued(i =>
        {
            i.Press(grip).MoveTo(lift, 8).MoveTo(down, 8);
            for (var k = 0; k < 4; k++) i.MoveBy(new Vector2(12, 6), 3).MoveBy(new Vector2(-12, -6), 3);
        });
        Assert.Equal(1, Slices());
        // Lifted clear and down again, still held: the next one.
        p.Host.PlayQueued(i => i.MoveTo(lift, 8).MoveTo(down, 8).Release().Idle(2));
        Assert.Equal(2, Slices());
        // Let go, the knife is back over the board.
        Assert.Equal(grip, p.Host.ScreenOf(knife));
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>A second food cut on the board lays its slices past the first one's, never over them.</summary>
    [Fact]
    public void A_second_food_s_slices_leave_the_first_one_s_in_sight()
    {
        var p = new KitchenPlayer();
        var board = p.Kitchen.Board;
        var at = board.Position - new System.Numerics.Vector3(0.5f * p.Host.World.Camera.WorldPerCanvasUnit * 100, 0, 0);
        var k = p.Host.World.Camera.WorldPerCanvasUnit;
        foreach (var (whole, slice) in new[] { ("tomato", "tomato_slice"), ("cheese", "cheese_slice") })
        {
            var item = p.Kitchen.Spawn(p.Food(whole), at).Require<Game.Kitchen.KitchenItem>();
            for (var i = 0; i < 2; i++) p.Kitchen.LaySlice(item, p.Food(slice), i);
            p.Host.RunFrames(2);
        }
        var slices = p.Kitchen.Loose.Where(i => i.Food.Name.EndsWith("_slice")).Select(i => (i.Food, X: i.gameObject.Position.X)).ToList();
        Assert.Equal(4, slices.Count);
        foreach (var a in slices)
            foreach (var b in slices.Where(b => b.Food != a.Food))
                Assert.True(MathF.Abs(a.X - b.X) >= (MathF.Max(a.Food.size.X, b.Food.size.X) / 2) * k, $"{a.Food.Name} {a.X} over {b.Food.Name} {b.X}");
    }

    /// <summary>A whole food let go on the board where another lies is set beside it: both in sight, both to cut.</summary>
    [Fact]
    public void A_food_let_go_on_a_food_on_the_board_lies_beside_it()
    {
        var p = new KitchenPlayer();
        var spot = p.Host.ScreenOf(p.Find("board"));
        p.DragTo(p.Find("shelves/tomato"), spot);
        p.DragTo(p.Find("shelves/cheese"), spot + new Vector2(8, 0));
        var k = p.Host.World.Camera.WorldPerCanvasUnit;
        var (tomato, cheese) = (p.Kitchen.Loose.Single(i => i.Food.Name == "tomato"), p.Kitchen.Loose.Single(i => i.Food.Name == "cheese"));
        var apart = MathF.Abs(tomato.gameObject.Position.X - cheese.gameObject.Position.X);
        Assert.True(apart >= 0.75f * (tomato.Food.size.X + cheese.Food.size.X) / 2 * k, $"{apart}");
        Assert.All(new[] { tomato, cheese }, i => Assert.Equal(Game.Tools.ICuttable.Tag, i.gameObject.Tag));
    }
}
