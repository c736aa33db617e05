/*
 * Tests CutFace, which shows a face at each open end of the part of a vegetable not yet cut and
 * shrinks a cover image to that part. The pieces are 20 wide at x 20, 0 and -20, so together they
 * span -30 to 30, the width of the 60-wide cover. A test marks a piece as cut by giving it the
 * Slice sprite, runs a frame, and reads the faces' places and sizes and the cover's fill.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class CutFaceTests
{
    private static readonly Sprite Piece = new("piece", new Vector2(20, 100)), Slice = new("slice", new Vector2(30, 100));

    /// <summary>Three pieces cut from the right (x 20) to the left (x -20).</summary>
    private static SceneObject[] ThreePieces(SceneObject group) => new[] { 20f, 0f, -20f }.Select((x, i) =>
    {
        var p = group.Add(new SceneObject($"p{i}") { LocalPosition = new Vector3(x, 10, 0) });
        p.AddComponent(new Image { Sprite = Piece });
        p.AddComponent(new BoxCollider());
        return p;
    }).ToArray();

    [Fact]
    public void Faces_follow_the_open_edges_of_the_uncut_part_and_the_cover_shrinks_to_it()
    {
        var f = new GameFixture();
        var group = new SceneObject("veg");
        // An end on each side of the three pieces.
        var pieces = ThreePieces(group);
        var near = group.Add(new SceneObject("near"));
        var far = group.Add(new SceneObject("far"));
        var cover = group.Add(new SceneObject("cover")).AddComponent(new Image { Sprite = Piece, Size = new Vector2(60, 100) });
        var farEnd = group.Add(new SceneObject("farEnd"));
        var falls = farEnd.AddComponent(new RigidBody());
        var nearEnd = group.Add(new SceneObject("nearEnd"));
        group.AddComponent(new CutFace { nearFace = near, farFace = far, nearEnd = nearEnd, farEnd = farEnd, cover = cover, cut = Slice });
        f.World.AddRoot(group);
        f.Frames(1);
        // Both end objects are still in place, so neither side is open and no face shows.
        Assert.False(near.ActiveSelf || far.ActiveSelf);
        Assert.Equal(1f, cover.FillAmount);

        pieces[0].Require<Image>().Sprite = Slice;
        // Turning on gravity for the far end is how the test makes it fall off, which opens the
        // left side without any piece there being cut.
        falls.GravityScale = 1;
        f.Frames(1);
        Assert.True(near.ActiveSelf && far.ActiveSelf);
        // The near face sits on the right edge of the first uncut piece, 0 + 20 / 2 = 10, and the
        // far face on the left edge of the last, -20 - 10 = -30. That leaves 40 of 60 covered.
        Assert.Equal(new Vector3(10, 10, 0), near.LocalPosition);
        Assert.Equal(new Vector3(-30, 10, 0), far.LocalPosition);
        Assert.Equal(40f / 60f, cover.FillAmount, 3);

        pieces[1].Require<Image>().Sprite = Slice;
        pieces[2].Require<Image>().Sprite = Slice;
        f.Frames(1);
        // With no uncut piece left there is no edge to follow, so both faces hide even though the
        // far end has fallen.
        Assert.False(near.ActiveSelf || far.ActiveSelf);
        Assert.Equal(0f, cover.FillAmount);
    }

    [Fact]
    public void A_bulging_cover_grows_its_faces_from_the_ends_toward_the_middle()
    {
        var f = new GameFixture();
        var group = new SceneObject("onion");
        var pieces = ThreePieces(group);
        // The near face starts at half size, so the test can tell growth that multiplies its own
        // scale from growth that replaces it.
        var near = group.Add(new SceneObject("near") { LocalScale = new Vector3(0.5f, 0.5f, 1) });
        var far = group.Add(new SceneObject("far"));
        var cover = group.Add(new SceneObject("cover")).AddComponent(new Image { Sprite = Piece, Size = new Vector2(60, 100) });
        group.AddComponent(new CutFace { nearFace = near, farFace = far, cover = cover, cut = Slice, bulge = 2 });
        f.World.AddRoot(group);
        f.Frames(1);
        // Both ends open from the start: the faces sit on the cover's ends at their own size.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), near.LocalScale);
        Assert.Equal(Vector3.One, far.LocalScale);

        pieces[0].Require<Image>().Sprite = Slice;
        f.Frames(1);
        // A third of the way in from the end (x 10 of 30): 2 * sqrt(1 - 3/4 * 1/9) of the size at the end.
        var girth = 2 * MathF.Sqrt(1 - 0.75f / 9);
        // Worked through: (10 / 30)² is 1/9, so the factor is 2 * sqrt(0.9167), about 1.915, and
        // the near scale about 0.957. At x 30 the same formula gives 2 * sqrt(0.25) = 1, which is
        // why the far face keeps its size.
        Assert.Equal(0.5f * girth, near.LocalScale.X, 3);
        Assert.Equal(1f, far.LocalScale.Y, 3);
    }
}
