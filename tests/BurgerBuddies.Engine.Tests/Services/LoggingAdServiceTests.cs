/*
 * Checks that the ad service of a default GameServices shows nothing but records each request in
 * call order and writes one debug line for it.
 */
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class LoggingAdServiceTests
{
    [Fact]
    public void Each_request_is_recorded_in_order_and_logged_once()
    {
        var services = new GameServices();

        services.Ads.ShowRewardedVideo();
        services.Ads.ShowInterstitial();
        services.Ads.ShowFallbackInterstitial();

        // IsType demands the exact class, so this also pins which ad service and log GameServices
        // supplies by default.
        var ads = Assert.IsType<LoggingAdService>(services.Ads);
        Assert.Equal([AdRequest.RewardedVideo, AdRequest.Interstitial, AdRequest.FallbackInterstitial], ads.Requests);
        var log = Assert.IsType<RecordingLog>(services.Log);
        Assert.Equal(
            [
                new LogLine(LogLevel.Debug, "ad request: rewarded video (not shown on desktop)"),
                new LogLine(LogLevel.Debug, "ad request: interstitial (not shown on desktop)"),
                new LogLine(LogLevel.Debug, "ad request: fallback interstitial (not shown on desktop)"),
            ],
            log.Lines);
    }
}
