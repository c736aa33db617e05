/*
 * Checks how a paged scroll view lays out its pages, snaps to one of them, and keeps its buttons
 * and page icons in step. Each test builds a `View`, which assembles a small screen in a headless
 * host and runs one step so that the layout is ready to read. A test then drags, clicks or calls
 * `NextScreen`, waits in `Settle` for the snap to finish, and compares the page, content position,
 * icon sprites or logged warnings. Input needs a few frames before `Settle`, which returns at once
 * if no snap has begun.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class ScrollSnapRectTests
{
    private static readonly Sprite Dot = new("dot", new Vector2(20, 20));
    private static readonly Sprite BigDot = new("dot_big", new Vector2(34, 34));

    /// <summary>A canvas with a paged view of <paramref name="pages"/> pages in a viewport <paramref name="size"/>
    /// units wide and high, optional icons, started.</summary>
    private sealed class View
    {
        /// <summary>
        /// With `icons` at -1 no icon row is made and the snap component gets no sprites, whereas 0
        /// would give it an empty row. `iconWithoutImage` is an index into that row, and -1 matches
        /// none, so every icon gets an image.
        /// </summary>
        public View(int pages, int size = 400, bool horizontal = true, bool vertical = false, int startingPage = 0,
            int icons = -1, int iconWithoutImage = -1)
        {
            Host = new HeadlessHost();
            var root = new SceneObject("screen");
            root.AddComponent<Canvas>();
            var view = root.Add(new SceneObject("view"));
            view.AddComponent(new Image { Size = new Vector2(1000, 400) });
            Content = view.Add(new SceneObject("pages"));
            for (var i = 0; i < pages; i++) Content.Add(new SceneObject($"page{i}"));
            view.AddComponent(new ScrollView { Content = Content, Horizontal = horizontal, Vertical = vertical, ViewportSize = new Vector2(size, size) });
            Next = Button(root, "next", 450);
            Prev = Button(root, "prev", -450);
            Snap = new ScrollSnapRect { startingPage = startingPage, nextButton = Next, prevButton = Prev };
            if (icons >= 0)
            {
                var row = root.Add(new SceneObject("icons"));
                for (var i = 0; i < icons; i++)
                {
                    var icon = row.Add(new SceneObject($"icon{i}"));
                    if (i != iconWithoutImage) icon.AddComponent(new Image { Sprite = Dot });
                }
                Snap.pageSelectionIcons = row;
                Snap.unselectedPage = Dot;
                Snap.selectedPage = BigDot;
            }
            // Added only once the content, buttons and icons are in place, and before the root
            // enters the world, so the first step sees a complete setup.
            view.AddComponent(Snap);
            Host.World.AddRoot(root);
            root.Require<Canvas>().SetRenderCamera(Host.World.Camera);
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public SceneObject Content { get; }
        public SceneObject Next { get; }
        public SceneObject Prev { get; }
        public ScrollSnapRect Snap { get; }

        public IEnumerable<string> Warnings =>
            ((RecordingLog)Host.World.Services.Log).Lines.Where(l => l.Level == LogLevel.Warn).Select(l => l.Text);

        /// <summary>
        /// An icon with no image, or an image with no sprite, reads as "-", which keeps the array
        /// aligned with the icon positions.
        /// </summary>
        public string[] IconSprites => Snap.pageSelectionIcons!.Children.Select(c => c.GetComponent<Image>()?.Sprite?.Name ?? "-").ToArray();

        /// <summary>
        /// Gives the snap at most 5 seconds, so one that never ends fails the test instead of
        /// hanging it.
        /// </summary>
        public void Settle() => Assert.True(Host.RunUntil(() => !Snap.Snapping, 5), "the snap never ended");

        private static SceneObject Button(SceneObject root, string name, float x)
        {
            var b = root.Add(new SceneObject(name) { LocalPosition = new Vector3(x, -300, 0) });
            b.AddComponent(new Image { Size = new Vector2(90, 90) });
            b.AddComponent<Button>();
            return b;
        }
    }

    /// <summary>
    /// Three pages of 1024 make content 3072 long, centred on zero, so the first page's centre is
    /// at -1536 + 512 = -1024. To bring a page into view the content moves by the opposite amount,
    /// hence 1024 for page 0. Stacked pages run downwards, which flips both signs.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, new[] { -1024f, 0, 1024 }, new[] { 1024f, 0, -1024 })]
    [InlineData(false, true, false, new[] { 1024f, 0, -1024 }, new[] { -1024f, 0, 1024 })]
    [InlineData(true, true, true, new[] { -1024f, 0, 1024 }, new[] { 1024f, 0, -1024 })]
    [InlineData(false, false, true, new[] { -1024f, 0, 1024 }, new[] { 1024f, 0, -1024 })]
    public void Pages_are_laid_side_by_side_or_stacked_and_a_confusing_direction_pages_horizontally(
        bool horizontal, bool vertical, bool warned, float[] pageAt, float[] contentFor)
    {
        var v = new View(3, 1024, horizontal, vertical);
        // Reads the coordinate along the paging axis, so one set of expected numbers serves both
        // layouts.
        var along = v.Snap.Horizontal ? (Func<Vector2, float>)(p => p.X) : p => p.Y;
        Assert.Equal(!vertical || horizontal, v.Snap.Horizontal);
        Assert.Equal(v.Snap.Horizontal ? new Vector2(3072, 0) : new Vector2(0, 3072), v.Snap.ContentSize);
        Assert.Equal(pageAt, v.Content.Children.Select(c => along(c.AnchoredPosition)));
        Assert.Equal(contentFor, v.Snap.PagePositions.Select(along));
        Assert.Equal(v.Snap.PagePositions[0], v.Content.AnchoredPosition);
        Assert.Equal(warned ? [ScrollSnapRect.DirectionWarning] : [], v.Warnings);
    }

    // Four pages in a 400-unit view (content at 600, 200, -200, -600); negative units drag to the left.
    [Theory]
    [InlineData(1, -150, 10, 2)]   // quick and far enough: one page on
    [InlineData(1, 150, 10, 0)]    // the same the other way: one page back
    [InlineData(1, -150, 30, 1)]   // too slow: the nearest page, the one it started on
    [InlineData(1, -80, 5, 1)]     // quick but too short
    [InlineData(1, -350, 60, 2)]   // slow but most of a page: the nearest is the next
    [InlineData(0, -700, 12, 2)]   // quick but longer than a page: the nearest, not one page on
    [InlineData(3, -150, 10, 3)]   // one page on from the last stays on the last
    [InlineData(0, 150, 10, 0)]    // one page back from the first stays on the first
    public void A_drag_ends_on_a_whole_page(int start, float units, int frames, int expected)
    {
        var v = new View(4, startingPage: start);
        // Presses on the side the drag moves away from, leaving room to travel across the view.
        // The drag length is given in canvas units and has to be converted to pixels for the
        // input.
        var from = v.Host.ScreenOf(v.Content.Parent!) + new Vector2(units < 0 ? 350 : -350, 0);
        v.Host.Input.Drag(from, from + ScreenPoint.CanvasToPixels(v.Host.World.Camera, new Vector2(units, 0)), frames);
        // Covers the whole drag plus two frames for the release to be handled; otherwise `Settle`
        // could return before the snap starts.
        v.Host.RunFrames(frames + 2);
        v.Settle();

        // For the drag of -700 from page 0, the content goes from 600 to -100. That is 100 from
        // page 2 at -200 but 300 from page 1 at 200, so page 2 wins.
        Assert.Equal(expected, v.Snap.CurrentPage);
        Assert.Equal(v.Snap.PagePositions[expected], v.Content.AnchoredPosition);
        // Leftover scroll velocity would carry the content off the page after the snap.
        Assert.Equal(Vector2.Zero, v.Content.Parent!.Require<ScrollView>().Velocity);
    }

    [Fact]
    public void The_next_and_previous_buttons_move_one_page_and_stop_at_the_ends()
    {
        var v = new View(3);
        // The last press in each direction repeats the page before it, which shows the clamp at
        // the ends. The second loop carries on from page 2, where the first one stops.
        int[] afterNext = [1, 2, 2], afterPrev = [1, 0, 0];
        foreach (var page in afterNext)
        {
            v.Host.Input.Click(v.Host.ScreenOf(v.Next));
            v.Host.RunFrames(2);
            v.Settle();
            Assert.Equal((page, v.Snap.PagePositions[page]), (v.Snap.CurrentPage, v.Content.AnchoredPosition));
        }
        foreach (var page in afterPrev)
        {
            v.Host.Input.Click(v.Host.ScreenOf(v.Prev));
            v.Host.RunFrames(2);
            v.Settle();
            Assert.Equal(page, v.Snap.CurrentPage);
        }
    }

    [Fact]
    public void The_icons_show_the_current_page_at_the_sprite_size()
    {
        var v = new View(3, startingPage: 1, icons: 3);
        Assert.Equal(["dot", "dot_big", "dot"], v.IconSprites);
        // The selected sprite is 34 units square and the plain one 20, so the image has to be
        // resized along with the sprite swap.
        Assert.Equal(BigDot.NativeSize, v.Snap.pageSelectionIcons!.Children[1].Require<Image>().Size);

        v.Snap.NextScreen();
        v.Settle();
        Assert.Equal(["dot", "dot", "dot_big"], v.IconSprites);
        Assert.Empty(v.Warnings);
    }

    [Fact]
    public void Icons_that_do_not_match_the_pages_are_left_alone_with_one_warning()
    {
        // Four icons for three pages: no icon is marked at the start or after paging, and changing
        // page does not repeat the warning.
        var v = new View(3, icons: 4);
        v.Snap.NextScreen();
        v.Settle();
        Assert.Equal(["dot", "dot", "dot", "dot"], v.IconSprites);
        Assert.Equal([ScrollSnapRect.IconCountWarning], v.Warnings);
    }

    [Fact]
    public void An_icon_without_an_image_is_named_and_the_others_still_follow_the_page()
    {
        // Going from page 0 to page 2 passes through page 1, whose icon has no image. Its
        // neighbours must still be switched off and on, without a fault and with no second
        // warning.
        var v = new View(3, icons: 3, iconWithoutImage: 1);
        v.Snap.NextScreen();
        v.Settle();
        v.Snap.NextScreen();
        v.Settle();
        Assert.Equal(["Page selection icon at position 1 is missing Image component"], v.Warnings);
        Assert.Equal(["dot", "-", "dot_big"], v.IconSprites);
        Assert.Equal(0, v.Host.World.Faults.Count);
    }
}
