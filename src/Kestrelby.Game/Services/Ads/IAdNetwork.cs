namespace Kestrelby.Game.Services.Ads;

[Flags]
public enum AdUnits { RewardedVideo = 1, Interstitial = 2, Offerwall = 4, Banner = 8 }

/// <summary>What the ad network is told about the player.</summary>
public sealed class AdSegment
{
    public Dictionary<string, string> Custom { get; } = [];
    public bool IsPaying { get; set; }
}

/// <summary>The ads mediation service. It reports to its listener on the frame loop, never inside a call.</summary>
public interface IAdNetwork
{
    IAdListener? Listener { get; set; }
    bool IsRunning { get; }
    bool IsRewardedVideoAvailable { get; }
    bool IsInterstitialReady { get; }

    void Configure(bool trackNetworkState, bool consent, bool clientSideRewards);

    void SetUserId(string id);

    void SetSegment(AdSegment segment);

    void Start(string appKey, AdUnits units);

    void SetPaused(bool paused);

    void ShowRewardedVideo(string placement);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowOfferwall();

    void RequestOfferwallCredits();

    void DestroyBanner();
}
