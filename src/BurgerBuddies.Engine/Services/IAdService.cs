namespace BurgerBuddies.Engine.Services;

/// <summary>Requests that return at once; the game never waits for or reads an outcome.</summary>
public interface IAdService
{
    void ShowInterstitial();

    void ShowRewardedVideo();

    void ShowFallbackInterstitial();
}
