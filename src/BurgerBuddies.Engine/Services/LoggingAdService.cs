namespace BurgerBuddies.Engine.Services;

/// <summary>
/// The desktop build shows no advertising to children: each request is only recorded and logged.
/// </summary>
public sealed class LoggingAdService : IAdService
{
    private readonly ILog log;
    private readonly List<AdRequest> requests = [];

    public LoggingAdService(ILog log)
    {
        this.log = log;
    }

    public IReadOnlyList<AdRequest> Requests => requests;

    public void ShowInterstitial() => Record(AdRequest.Interstitial, "interstitial");

    public void ShowRewardedVideo() => Record(AdRequest.RewardedVideo, "rewarded video");

    public void ShowFallbackInterstitial() => Record(AdRequest.FallbackInterstitial, "fallback interstitial");

    private void Record(AdRequest request, string name)
    {
        requests.Add(request);
        log.Debug($"ad request: {name} (not shown on desktop)");
    }
}
