/*
 * Checks the cutting stage's geometry by arithmetic on collider boxes, without dragging the knife.
 * Stage starts the level and hands over its screen, its knife and the canvas-to-world factor;
 * Pieces then yields each vegetable's boxes as if it already lay on the board. The last test
 * differs: it lets the opening run without input and checks that the knife has touched nothing.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>The cutting stage's layout against the knife's drag rectangle (world units): lifted as high as it goes the
/// knife touches nothing, every piece can be reached from above, and the rectangle lies on the board.</summary>
public sealed class KnifeReachTests
{
    /// <summary>
    /// Limits for the knife's own position, not its blade. They are written out here, so a change
    /// to the stage's drag limits must be repeated.
    /// </summary>
    private const float XMin = -6, XMax = 6, YMin = -5, YMax = -2;

    private static (SceneObject Screen, SceneObject Knife, float K) Stage()
    {
        var host = RealContent.Start("LEVEL0");
        var screen = host.World.Roots.Single(r => r.Name == "level0");
        return (screen, screen.Find("knife")!, host.World.Camera.WorldPerCanvasUnit);
    }

    /// <summary>Every collider of the three vegetables, as (name, centre, half size) in world units with the vegetable on the board.</summary>
    private static IEnumerable<(string Name, Vector2 Centre, Vector2 Half)> Pieces(SceneObject screen, float k)
    {
        var board = screen.Find("marks/ingredientPos")!.Position;
        foreach (var set in new[] { "onionSet", "capsicumSet", "cucumberSet" })
        {
            var root = screen.Find(set)!;
            // Moves the boxes by calculation, since the vegetables need not be on the board yet: a
            // root at x 12 with the board mark at 0 gives a shift of -12.
            var shift = new Vector2(board.X - root.Position.X, board.Y - root.Position.Y);
            // Enabled is not checked, so colliders that are switched off until a later cut count
            // too.
            foreach (var o in Descendants(root))
                if (o.GetComponent<BoxCollider>() is { } box)
                    yield return (set + "/" + o.Name, box.WorldCentre + shift, box.Size * k / 2);
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));

    [Fact]
    public void The_lifted_knife_clears_every_piece_and_each_piece_can_be_reached_from_above()
    {
        var (screen, knife, k) = Stage();
        var blade = knife.Require<BoxCollider>();
        var offset = blade.Offset * k;
        var half = blade.Size * k / 2;
        foreach (var (name, centre, pieceHalf) in Pieces(screen, k))
        {
            // The blade's lower edge with the knife at its highest must be above the piece's top.
            // With a blade offset of -1 and half height 0.25, that edge is at -3.25.
            Assert.True(YMax + offset.Y - half.Y > centre.Y + pieceHalf.Y, $"{name}: the lifted knife still touches it");
            // Where the knife must be held for the blade's centre to meet the piece's centre.
            var pivot = centre - offset;
            Assert.True(pivot.X is >= XMin and <= XMax && pivot.Y is >= YMin and <= YMax, $"{name}: out of the knife's reach");
        }
    }

    [Fact]
    public void The_knife_is_held_inside_the_board()
    {
        var (screen, _, k) = Stage();
        var board = screen.Find("board")!;
        var half = board.Require<Image>().Size * k / 2;
        var p = board.Position;
        Assert.True(p.X - half.X <= XMin && p.X + half.X >= XMax && p.Y - half.Y <= YMin && p.Y + half.Y >= YMax);
    }

    [Fact]
    public void The_opening_slide_touches_nothing_by_itself()
    {
        var host = RealContent.Start("LEVEL0");
        var audio = (RecordingAudio)host.World.Audio;
        // No input is queued, so any touch or sound comes from the opening movement alone.
        host.RunSeconds(3f);
        var screen = host.World.Roots.Single(r => r.Name == "level0");
        Assert.Equal(0, screen.Find("knife")!.Require<ApplicatorListener_burger>().EndTouches(screen.Find("onionSet/onionWhole/head")!));
        Assert.False(screen.Find("onionSet/onionWhole/head/mark")!.ActiveSelf);
        Assert.DoesNotContain("chop", audio.Played);
        Assert.DoesNotContain("notyet", audio.Played);
    }
}
