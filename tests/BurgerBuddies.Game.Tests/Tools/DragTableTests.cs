/*
 * Tests how an item follows the pointer and which steps run when a drag begins and ends. Make
 * builds a small scene around one ApplicatorListener_burger and gives it rows written as a screen
 * would write them. The tests then call OnBeginDrag, OnDrag and OnEndDrag directly, in that order
 * where more than one is used, with At supplying the pointer for OnDrag. The begin steps can store
 * the anchor that goBack later returns to, so the end tests always begin with remember.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class DragTableTests
{
    /// <summary>
    /// What a test needs after Make: the fixture to run frames, the dragged object, its tool and
    /// the guide hand.
    /// </summary>
    private sealed record Item(GameFixture F, SceneObject Obj, ApplicatorListener_burger Tool, SceneObject Hand);

    /// <summary>An item on a canvas-like root scaled like a real screen, with a guide hand, a parent animator and
    /// related objects, given its drag rows as a screen writes them ("resetScale, remember").</summary>
    private static Item Make(string begin = "", string end = "", float[]? area = null)
    {
        var f = new GameFixture();
        var root = new SceneObject("screen");
        root.AddComponent<Canvas>();
        var parent = root.Add(new SceneObject("shelf"));
        parent.AddComponent(new AnimationPlayer());
        // The position, scale and rotation all differ from the defaults, so a step that resets or
        // stores one of them has a visible effect.
        var obj = parent.Add(new SceneObject("item") { LocalPosition = new Vector3(100, -50, 0), LocalScale = new Vector3(0.7f, 0.7f, 1), LocalEulerAngles = new Vector3(0, 0, 30) });
        obj.AddComponent(new Image { Size = new Vector2(100, 100) });
        // Starts hidden, so that showFirstChild has something to show.
        obj.Add(new SceneObject("child0")).SetActive(false);
        var hand = root.Add(new SceneObject("hand"));
        var handAnim = hand.AddComponent(new AnimationPlayer());
        // The clips are empty because the tests look only at the name of the current clip.
        handAnim.AddClip(AnimationClip.Empty("clip2"));
        handAnim.AddClip(AnimationClip.Empty("holding"));
        // Four tools that start switched off. Only numbers 1 and 3 are listed as partners to wake,
        // so 0 and 2 show whether a step wakes too many.
        var others = Enumerable.Range(0, 4).Select(i =>
        {
            var o = root.Add(new SceneObject($"other{i}"));
            o.AddComponent(new ApplicatorListener_burger { Enabled = false });
            return o;
        }).ToArray();
        var tool = obj.AddComponent(new ApplicatorListener_burger { hand = hand, shaker = new ShakerSettings { wakes = [others[1], others[3]] }, beginDrag = Steps(begin), endDrag = Steps(end), dragArea = area ?? [] });
        f.World.AddRoot(root);
        // The canvas gets its camera once the root is in the world, and one frame runs before the
        // item is handed to a test.
        root.Require<Canvas>().SetRenderCamera(f.World.Camera);
        f.Frames(1);
        return new Item(f, obj, tool, hand);
    }

    /// <summary>
    /// Splits at commas only, so "handPlays clip2" remains one row with its argument. An empty
    /// string gives an empty array, meaning no steps at all.
    /// </summary>
    private static string[] Steps(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static PointerData At(Item item, Vector2 world)
    {
        var screen = item.F.World.Camera.WorldToScreen(world);
        // The pointer is set in the world's input as well as in the returned data, and a frame is
        // run so that the two agree when OnDrag is called.
        item.F.World.Input.SetPointer(screen, true);
        item.F.Frames(1);
        return new PointerData(screen, world, default);
    }

    /// <summary>
    /// In the last case no step runs: the scale stays at 0.7 and anchorPos keeps its zero, although
    /// the item stands at (100, -50).
    /// </summary>
    [Theory]
    [InlineData("resetScale, remember, handPlays clip2", 1f, 100f, -50f, "clip2")]
    [InlineData("resetScale, remember", 1f, 100f, -50f, null)]
    [InlineData("", 0.7f, 0f, 0f, null)]
    public void Begin_drag_runs_its_steps_in_order(string begin, float scale, float anchorX, float anchorY, string? handClip)
    {
        var item = Make(begin);
        item.Tool.OnBeginDrag(default);
        Assert.Equal(new Vector3(scale, scale, 1), item.Obj.LocalScale);
        Assert.Equal(new Vector2(anchorX, anchorY), item.Tool.anchorPos);
        Assert.Equal(handClip, item.Hand.Require<AnimationPlayer>().Current?.Name);
    }

    [Theory]
    [InlineData("hideHand, stopParent, resetScale, remember, wakePartners", true, true, false)]
    [InlineData("hideHand, stopParent, resetScale, remember", true, false, false)]
    [InlineData("hideHand, resetScale, remember", false, false, false)]
    [InlineData("hideHand, resetScale, remember, showFirstChild", false, false, true)]
    public void Begin_drag_hides_the_guide_stops_the_shelf_and_wakes_partners_as_its_steps_say(string begin, bool shelfStops, bool wakesPartners, bool showsChild)
    {
        var item = Make(begin);
        item.Tool.OnBeginDrag(default);
        Assert.False(item.Hand.ActiveSelf);
        Assert.Equal(!shelfStops, item.Obj.Parent!.Require<AnimationPlayer>().Enabled);
        var others = Enumerable.Range(0, 4).Select(i => item.Obj.Parent!.Parent!.Find($"other{i}")!).ToArray();
        Assert.Equal((wakesPartners, wakesPartners), (Draggable(others[1]), Draggable(others[3])));
        // Not listed as partners, so they stay off whichever steps run.
        Assert.Equal((false, false), (Draggable(others[0]), Draggable(others[2])));
        Assert.Equal(showsChild, item.Obj.GetChild(0).ActiveSelf);
    }

    private static bool Draggable(SceneObject o) => o.Require<ApplicatorListener_burger>().Enabled;

    /// <summary>
    /// The area is written as xMin, xMax, yMin, yMax in world units, and each axis is clamped by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(-6, 6, -5, -2)]
    [InlineData(-1, 2, -2, 0.5)]
    [InlineData(-1.2, 0.3, -1.5, -1.2)]
    [InlineData(-4.5, -2, 0, 0.3)]
    public void Dragging_an_item_with_an_area_keeps_it_on_its_rectangle_and_follows_along_the_other_axis(float xMin, float xMax, float yMin, float yMax)
    {
        var item = Make(area: [xMin, xMax, yMin, yMax]);
        // Beyond the maximum on both axes in every case, so the item must stop at the upper right
        // corner.
        var far = new Vector2(6.5f, 4.9f);
        item.Tool.OnDrag(At(item, far));
        AssertNear(new Vector2(xMax, yMax), item.Obj.Position);
        // X lies midway in the area and must be followed unchanged while Y is clamped. In the
        // first case yMin is -5, so -4.9 is still inside and is kept; in the others Y stops at
        // yMin.
        var low = new Vector2((xMin + xMax) / 2, -4.9f);
        item.Tool.OnDrag(At(item, low));
        AssertNear(new Vector2(low.X, Math.Max(yMin, low.Y)), item.Obj.Position);
    }

    [Fact]
    public void An_item_without_steps_or_area_follows_the_pointer_unclamped_and_stays_where_released()
    {
        var item = Make();
        item.Tool.OnBeginDrag(default);
        item.Tool.OnDrag(At(item, new Vector2(5.5f, 4.5f)));
        item.Tool.OnEndDrag(default);
        AssertNear(new Vector2(5.5f, 4.5f), item.Obj.Position);
    }

    /// <summary>Dragged to (0.5, -1.5) world units at scale 2; released, it stays there (the knife on its rectangle)
    /// or goes back to its anchor.</summary>
    [Theory]
    [InlineData("resetScale, goBack, unrotate", null, true, -1.5f, 0f, 1f, null)]
    [InlineData("resetScale, goBack", null, true, -1.5f, 30f, 1f, null)]
    [InlineData("handPlays holding, unrotate", new[] { -6f, 6f, -5f, -2f }, false, -2f, 0f, 2f, "holding")]
    [InlineData("", new[] { -1f, 2f, -2f, 0.5f }, false, -1.5f, 30f, 2f, null)]
    public void End_drag_runs_its_steps(string end, float[]? area, bool backToAnchor, float releasedY, float rotation, float scale, string? handClip)
    {
        // Every case begins with the same two steps, so differences in the result come from the
        // end steps and the area.
        var item = Make("resetScale, remember", end, area);
        item.Tool.OnBeginDrag(default);
        item.Tool.OnDrag(At(item, new Vector2(0.5f, -1.5f)));
        // Set after the drag, so a scale of 1 at the end proves that resetScale ran as an end
        // step.
        item.Obj.LocalScale = new Vector3(2, 2, 1);
        // Gives the hand a known clip: without handPlays among the end steps, clip2 must still be
        // the current one.
        item.Hand.Require<AnimationPlayer>().Play("clip2");
        item.Tool.OnEndDrag(default);
        // The anchor is compared in the parent's units, the released position in world units. With
        // yMax at -2 the knife's pointer at -1.5 was clamped, so it is released at -2.
        if (backToAnchor) Assert.Equal(new Vector2(100, -50), item.Obj.AnchoredPosition);
        else AssertNear(new Vector2(0.5f, releasedY), item.Obj.Position);
        Assert.Equal(rotation, item.Obj.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(scale, scale, 1), item.Obj.LocalScale);
        Assert.Equal(handClip ?? "clip2", item.Hand.Require<AnimationPlayer>().Current?.Name);
    }

    [Fact]
    public void A_fork_shows_at_fill_0_8_while_dragged_and_1_after()
    {
        var item = Make("resetScale, remember, fill 0.8", "resetScale, goBack, fill 1");
        var image = item.Obj.Require<Image>();
        item.Tool.OnBeginDrag(default);
        // Read between the two calls, because the end step sets the fill back to 1.
        Assert.Equal(0.8f, image.FillAmount);
        item.Tool.OnEndDrag(default);
        Assert.Equal(1f, image.FillAmount);
    }

    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        // A drag moves the item in the plane only, so its depth must stay 0.
        Assert.Equal(0, actual.Z, 3);
    }
}
