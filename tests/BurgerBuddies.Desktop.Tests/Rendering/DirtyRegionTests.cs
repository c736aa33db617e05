/*
 * Checks that DirtyRegion joins the rectangles added to it into a short list without losing any
 * area, by adding them one by one and reading back Rects and Area.
 */
using BurgerBuddies.Desktop.Rendering;

namespace BurgerBuddies.Desktop.Tests.Rendering;

public class DirtyRegionTests
{
    private static PixelRect R(int x, int y, int w, int h) => new(x, y, x + w, y + h);

    [Fact]
    public void Touching_rectangles_join_and_far_ones_stay_apart()
    {
        var region = new DirtyRegion();
        region.Add(R(0, 0, 10, 10));
        region.Add(R(10, 0, 10, 10)); // touches the first
        region.Add(R(500, 500, 10, 10));
        region.Add(PixelRect.Empty);
        Assert.Equal([R(0, 0, 20, 10), R(500, 500, 10, 10)], region.Rects);
        Assert.Equal(300, region.Area);
    }

    [Fact]
    public void Past_the_limit_the_closest_pair_joins_and_nothing_is_lost()
    {
        var region = new DirtyRegion();
        // Three more than the limit, spread over two rows with gaps between them, so joins are
        // forced by the count and not by touching.
        var added = Enumerable.Range(0, DirtyRegion.MaxRects + 3).Select(i => R(i * 100, i % 2 * 300, 10, 10)).ToList();
        foreach (var r in added) region.Add(r);
        Assert.True(region.Rects.Count <= DirtyRegion.MaxRects);
        foreach (var r in added) Assert.Contains(region.Rects, d => d.Intersect(r) == r);
    }
}
