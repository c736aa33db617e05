/*
 * Tests when RunLimit ends a run: the limit is inclusive (frame 10 of 10 ends it, 9 does not),
 * null means no limit, and with both set either one suffices.
 */
using BurgerBuddies.Desktop.Window.Modes;

namespace BurgerBuddies.Desktop.Tests.Window;

public sealed class RunLimitTests
{
    [Theory]
    [InlineData(null, null, 1_000_000L, 1e6, false)]
    [InlineData(10L, null, 9L, 100.0, false)]
    [InlineData(10L, null, 10L, 0.0, true)]
    [InlineData(null, 2.0, 5000L, 1.99, false)]
    [InlineData(null, 2.0, 1L, 2.0, true)]
    [InlineData(10L, 2.0, 3L, 2.5, true)]
    public void A_run_ends_at_its_frame_count_or_its_game_time_whichever_comes_first(long? frames, double? seconds, long at, double time, bool ends) =>
        Assert.Equal(ends, new RunLimit(frames, seconds).Reached(at, time));
}
