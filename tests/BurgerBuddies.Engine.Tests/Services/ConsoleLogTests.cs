/*
 * Checks that ConsoleLog sends info lines to its output writer with either flag, debug lines only
 * when the flag is set, and nothing to the error writer.
 */
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class ConsoleLogTests
{
    [Theory]
    [InlineData(false, "[info] album: kept burger 1\n")]
    [InlineData(true, "[debug] ad request: interstitial\n[info] album: kept burger 1\n")]
    public void Debug_lines_reach_the_terminal_only_when_asked_for(bool debug, string expected)
    {
        // A fixed line ending keeps the expected text equal on all platforms.
        using var output = new StringWriter { NewLine = "\n" };
        using var errors = new StringWriter { NewLine = "\n" };
        var log = new ConsoleLog(output, errors, debug);

        log.Debug("ad request: interstitial");
        log.Info("album: kept burger 1");

        Assert.Equal(expected, output.ToString());
        Assert.Empty(errors.ToString());
    }
}
