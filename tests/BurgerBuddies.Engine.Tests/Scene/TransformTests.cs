/*
 * Checks where a SceneObject ends up when its own place, its ancestors' places or its parent
 * change, and whether it counts as active. Each test builds a small tree, changes one link of the
 * chain and compares the result with values worked out by hand or with the matrix read before the
 * change. Some objects hang in a World and some do not, which matters only for the roots and for
 * being active. Positions go through TestScreen.Near, and whole matrices through AssertSame.
 */
using System.Numerics;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Reading applies scale, then rotation, then translation: (1, 0) doubles to (2, 0), turns to
    /// (0, 2) and lands at (10, 7), while z just adds up to 3. Writing must undo these in reverse:
    /// (4, 1) less (10, 5) is (-6, -4), turned back (-4, 6), halved (-2, 3).
    /// </summary>
    [Fact]
    public void World_position_goes_through_a_scaled_rotated_parent_both_ways()
    {
        var parent = new SceneObject("parent")
        {
            LocalPosition = new Vector3(10, 5, 1),
            LocalEulerAngles = new Vector3(0, 0, 90),
            LocalScale = new Vector3(2, 2, 1),
        };
        var child = parent.Add(new SceneObject("child") { LocalPosition = new Vector3(1, 0, 2) });

        TestScreen.Near(new Vector3(10, 7, 3), child.Position);

        child.Position = new Vector3(4, 1, 0.5f);
        TestScreen.Near(new Vector3(4, 1, 0.5f), child.Position);
        TestScreen.Near(new Vector3(-2, 3, -0.5f), child.LocalPosition);
    }

    /// <summary>
    /// The position is read after each change, so a stored world value that is not renewed when any
    /// ancestor moves, turns, scales or is replaced would fail at the next read.
    /// </summary>
    [Fact]
    public void A_world_position_once_read_follows_every_later_change_up_the_chain()
    {
        var world = new World();
        var top = world.AddRoot(new SceneObject("top"));
        var middle = top.Add(new SceneObject("middle") { LocalPosition = new Vector3(1, 0, 0) });
        var other = top.Add(new SceneObject("other") { LocalPosition = new Vector3(0, 5, 0) });
        var child = middle.Add(new SceneObject("child") { LocalPosition = new Vector3(1, 0, 0) });
        TestScreen.Near(new Vector3(2, 0, 0), child.Position);

        top.LocalPosition = new Vector3(10, 0, 0);
        TestScreen.Near(new Vector3(12, 0, 0), child.Position);
        // Turning the middle swings the child's offset from (1, 0) to (0, 1), so it sits at 10 + 1
        // + 0 across and 1 up.
        middle.LocalEulerAngles = new Vector3(0, 0, 90);
        TestScreen.Near(new Vector3(11, 1, 0), child.Position);
        top.LocalScale = new Vector3(2, 2, 1);
        TestScreen.Near(new Vector3(12, 2, 0), child.Position);
        // Without keepWorldPlace the local (1, 0) is kept and read under the new parent: (0 + 1, 5
        // + 0) doubled is (2, 10), plus top's 10 gives (12, 10).
        child.SetParent(other, keepWorldPlace: false);
        TestScreen.Near(new Vector3(12, 10, 0), child.Position);
        child.LocalPosition = Vector3.Zero;
        TestScreen.Near(new Vector3(10, 10, 0), child.Position);
    }

    /// <summary>
    /// Negative scales mirror the object or its new parent. The parents scale x and y by the same
    /// amount, sign aside, so the new local place can be written as a rotation and a scale; unequal
    /// amounts could need a skew, which these cannot hold.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Moves => new()
    {
        // the object's own local scale and z rotation, then the new parent's scale
        { new Vector3(1.5f, 1.5f, 1), 30, new Vector3(0.5f, 0.5f, 1) },
        { new Vector3(-1, 1, 1), 0, new Vector3(2, 2, 1) },
        { new Vector3(-0.5f, 2, 1), -45, new Vector3(3, 3, 1) },
        { new Vector3(1, -1, 1), 120, new Vector3(-2, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void SetParent_keeps_the_place_on_screen_flips_included(Vector3 scale, float rotation, Vector3 newParentScale)
    {
        var world = new World();
        var a = world.AddRoot(new SceneObject("a") { LocalPosition = new Vector3(3, -2, 0), LocalEulerAngles = new Vector3(0, 0, 20), LocalScale = new Vector3(0.7f, 0.7f, 1) });
        var b = world.AddRoot(new SceneObject("b") { LocalPosition = new Vector3(-4, 1, 0), LocalEulerAngles = new Vector3(0, 0, -70), LocalScale = newParentScale });
        var o = a.Add(new SceneObject("o") { LocalPosition = new Vector3(1, 2, 0), LocalEulerAngles = new Vector3(0, 0, rotation), LocalScale = scale });
        // The whole matrix is kept for comparison, since position alone would miss a wrong turn or
        // a lost flip.
        var before = o.WorldMatrix;

        o.SetParent(b);

        Assert.Same(b, o.Parent);
        AssertSame(before, o.WorldMatrix);
        // A null parent makes the object a root of the same world, again without moving it on
        // screen.
        o.SetParent(null);
        AssertSame(before, o.WorldMatrix);
        Assert.Contains(o, world.Roots);
    }

    [Fact]
    public void Adding_a_root_as_a_child_takes_it_out_of_the_roots()
    {
        var world = new World();
        var a = world.AddRoot(new SceneObject("a"));
        var b = world.AddRoot(new SceneObject("b"));

        a.Add(b);

        Assert.Equal([a], world.Roots);
        Assert.Equal("a/b", b.Path);
    }

    /// <summary>
    /// An object outside a world is inactive in the hierarchy, and switching off any ancestor does
    /// the same to the leaf while its own ActiveSelf stays true. Switching off mid leaves root
    /// active, as the effect only goes downwards.
    /// </summary>
    [Fact]
    public void Active_in_hierarchy_follows_every_parent_and_the_world()
    {
        var world = new World();
        var detached = new SceneObject("detached");
        var root = world.AddRoot(new SceneObject("root"));
        var mid = root.Add(new SceneObject("mid"));
        var leaf = mid.Add(new SceneObject("leaf"));

        Assert.False(detached.ActiveInHierarchy);
        Assert.True(leaf.ActiveInHierarchy);
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        root.SetActive(true);
        mid.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares element by element with a tolerance of 0.0001, because going through a parent's
    /// inverse and back leaves rounding errors. A NaN fails too, as no comparison with it is true.
    /// </summary>
    private static void AssertSame(Matrix3x2 expected, Matrix3x2 actual)
    {
        var e = new[] { expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32 };
        var a = new[] { actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32 };
        for (var i = 0; i < e.Length; i++)
            Assert.True(MathF.Abs(e[i] - a[i]) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
