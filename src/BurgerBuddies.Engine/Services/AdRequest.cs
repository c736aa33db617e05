/*
 * Tells apart the three ad requests that LoggingAdService records.
 */
namespace BurgerBuddies.Engine.Services;

public enum AdRequest
{
    Interstitial,
    RewardedVideo,
    FallbackInterstitial,
}
