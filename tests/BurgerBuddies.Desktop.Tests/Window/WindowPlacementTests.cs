using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Tests.Window;

public class WindowPlacementTests
{
    private static readonly (int X, int Y, int W, int H)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, true)]      // on the first monitor
    [InlineData(2500, 300, true)]    // on the second
    [InlineData(-400, 100, true)]    // half off the left edge: the middle of its title bar can still be grabbed
    [InlineData(3300, 300, false)]   // where a third monitor was: centred instead
    [InlineData(100, -400, false)]   // title bar above every monitor
    public void A_remembered_place_is_kept_only_where_the_window_can_be_reached(int x, int y, bool kept)
    {
        var placed = WindowPlacement.Position(x, y, (1024, 768), TwoMonitors);
        Assert.Equal(kept ? (x, y) : null, placed);
    }

    [Theory]
    [InlineData(16384, 16384, 1920, 1080)] // from a damaged file, or a far bigger monitor
    [InlineData(2560, 600, 1920, 600)]     // too wide only
    [InlineData(640, 480, 640, 480)]       // fits: kept as it is
    [InlineData(800, 600, 800, 600)]
    public void A_remembered_size_is_fitted_to_the_screen(int width, int height, int fittedWidth, int fittedHeight)
    {
        var fitted = new WindowPlacement(10, 20, width, height, FullScreen: true).FitTo(1920, 1080);
        Assert.Equal(new WindowPlacement(10, 20, fittedWidth, fittedHeight, true), fitted);
    }

    [Theory]
    [InlineData(100, 50, 0)]     // on the first monitor
    [InlineData(2500, 300, 1)]   // on the second, the smaller one: fitted to that
    [InlineData(3300, 300, -1)]  // where a third monitor was: the one it opens on decides
    public void The_size_is_fitted_to_the_monitor_it_was_left_on(int x, int y, int monitor)
    {
        var found = WindowPlacement.MonitorOf(new WindowPlacement(x, y, 4000, 3000, FullScreen: false), TwoMonitors);
        Assert.Equal(monitor < 0 ? null : TwoMonitors[monitor], found);
    }

    [Fact]
    public void The_memory_keeps_what_it_was_told_and_mends_a_size_no_one_can_play_in()
    {
        var store = new MemoryPreferences();
        Assert.Null(new WindowMemory(store).Load());

        new WindowMemory(store).Remember(new WindowPlacement(10, 20, 800, 600, FullScreen: false, TouchScreen: true));
        Assert.Equal(new WindowPlacement(10, 20, 800, 600, false, true), new WindowMemory(store).Load());

        store.SetInt("width", -5);
        store.SetInt("height", 99999);
        Assert.Equal((WindowPlacement.MinWidth, 16384), new WindowMemory(store).Load() is { } p ? (p.Width, p.Height) : default);
    }
}
