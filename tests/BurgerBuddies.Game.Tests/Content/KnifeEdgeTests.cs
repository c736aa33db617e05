using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>The whole edge cuts, from under the tip to the handle's end, and one stroke down is one cut however many
/// pieces the long edge lies across.</summary>
public sealed class KnifeEdgeTests
{
    private const float CanvasUnit = 10f / 768;

    /// <summary>Grab the handle, hold the knife high with <paramref name="dx"/> (canvas units from the handle) over
    /// <paramref name="x"/>, bring it down to the board in one go and let go there.</summary>
    private static void StrokeDown(Engine.Hosting.HeadlessHost host, SceneObject knife, float x, float dx, int framesPerMove)
    {
        var cam = host.World.Camera;
        var at = x - dx * CanvasUnit;
        host.Input.Press(host.ScreenOf(knife))
            .MoveTo(cam.WorldToScreen(new Vector2(at, -1.5f)), framesPerMove)
            .MoveTo(cam.WorldToScreen(new Vector2(at, -5.5f)), framesPerMove)
            .Idle(20)
            .Release();
        while (!host.Input.IsIdle) host.Step();
        host.RunFrames(5);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(2)]
    public void One_stroke_down_across_the_whole_edge_cuts_exactly_one_piece(int framesPerMove)
    {
        var host = RealContent.Start("LEVEL0");
        host.RunSeconds(1.2f);
        var player = new CuttingPlayer(host);
        var pieces = Enumerable.Range(0, 9).Select(i => player.Screen.Find($"onionSet/pieces/onion{i}")!).ToArray();
        var first = pieces[0];
        Assert.True(player.PlayUntil(() => first.ActiveInHierarchy && first.Require<BoxCollider>().Enabled && !host.World.Tweens.IsTweening(player.Screen.Find("onionSet")!), 12));
        var onion = player.Screen.Find("onionSet/pieces")!.Require<CutLayout>();
        var blade = player.Knife.Require<BoxCollider>();
        var middle = blade.Offset.X;

        // Each stroke lays the edge's middle over the row's middle, so the edge lies across most of the pieces.
        var row = pieces.Average(p => p.Require<BoxCollider>().WorldCentre.X);
        var cut = new List<int>();
        for (var stroke = 0; stroke < 4; stroke++)
        {
            var before = onion.Touches;
            StrokeDown(host, player.Knife, row, middle, framesPerMove);
            cut.Add(onion.Touches - before);
        }

        Assert.Equal([1, 1, 1, 1], cut);
        // The first touch only counts: three pieces are laid, and only the fourth can be cut now.
        Assert.Equal(["onion3"], pieces.Where(p => p.Require<BoxCollider>().Enabled).Select(p => p.Name));
        Assert.All(pieces[..3], p => Assert.Equal("onion_slice", p.Require<Image>().Sprite?.Name));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>A child puts what they hold on the food: the handle's end over the onion's end still cuts.</summary>
    [Fact]
    public void The_handle_end_put_on_the_food_cuts()
    {
        var host = RealContent.Start("LEVEL0");
        host.RunSeconds(3);
        var knife = host.World.Find("level0/knife")!;
        var head = host.World.Find("level0/onionSet/onionWhole/head")!;

        // The handle's end, low at the back of the knife, 40 canvas units behind where it is held.
        StrokeDown(host, knife, head.Require<BoxCollider>().WorldCentre.X, 40, 12);

        Assert.True(head.Find("mark")!.ActiveSelf, "the handle's end on the onion's end did not touch it");
        Assert.Equal(1, knife.Require<ApplicatorListener_burger>().EndTouches(head));
    }
}
