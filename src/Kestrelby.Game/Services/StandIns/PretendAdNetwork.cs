/*
 * Plays the part of an ad network by showing a panel and reporting to Listener what a network
 * would report. Start must come first, since no ad is available until it has run. Rewarded videos
 * and interstitials both go through Show, which holds the showing flag from the placing of the
 * panel until the panel calls back. An interstitial must also be loaded beforehand, and one load
 * serves one showing.
 */
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for the ad network with a countdown. It has no offer wall and no banner.</summary>
public sealed class PretendAdNetwork : IAdNetwork
{
    /// <summary>The remote-config switch that makes it report no ad.</summary>
    public const string NoFillKey = "ads_no_fill";

    private bool showing;
    private bool interstitialLoaded;

    public IAdListener? Listener { get; set; }

    public bool IsRunning { get; private set; }

    public bool IsRewardedVideoAvailable => HasAds;

    public bool IsInterstitialReady => interstitialLoaded && !showing;

    /// <summary>
    /// Worked out on every read, so a change of the remote switch counts from the next question or
    /// load. An interstitial that is already loaded stays ready.
    /// </summary>
    private bool HasAds => IsRunning && !FirebaseManager.GetRemoteConfigBoolValue(NoFillKey);

    public void Start(string appKey, AdUnits units)
    {
        IsRunning = true;
        Background.Post(() => Listener?.VideoAvailabilityChanged(HasAds));
    }

    public void ShowRewardedVideo(string placement)
    {
        // A second press before the panel is up belongs to the same video.
        if (showing)
            return;

        Show("rewarded_video", placement, () => Listener?.VideoOpened(), watched =>
        {
            if (watched)
                Listener?.VideoRewarded(placement, 1);
            // Closing is reported whether or not the video was watched to the end, and after the
            // reward, so a listener knows by then if one was earned.
            Listener?.VideoClosed();
        });
    }

    public void LoadInterstitial() => Background.Post(() =>
    {
        interstitialLoaded = HasAds;
        if (interstitialLoaded)
            Listener?.InterstitialReady();
        else
            Listener?.InterstitialLoadFailed("No ad to show.");
    });

    public void ShowInterstitial()
    {
        // Used up before the panel appears, so IsInterstitialReady stays false after closing until
        // LoadInterstitial succeeds again.
        interstitialLoaded = false;
        Show("interstitial", placement: null, () => Listener?.InterstitialShown(), _ => Listener?.InterstitialClosed());
    }

    // Nothing here depends on who is playing.
    public void Configure(bool trackNetworkState, bool consent, bool clientSideRewards) { }

    public void SetUserId(string id) { }

    public void SetSegment(AdSegment segment) { }

    public void SetPaused(bool paused) { }

    public void ShowOfferwall() { }

    public void RequestOfferwallCredits() { }

    public void DestroyBanner() { }

    private void Show(string unit, string? placement, Action opened, Action<bool> closed)
    {
        showing = true;
        // Only rewarded videos carry a placement, so its presence tells the panel which kind to
        // play.
        StandInHost.Place<AdPanel>("ad-panel").Play(rewarded: placement is not null, watched =>
        {
            // Cleared before the listener hears of the closing, so a listener that asks for the
            // next video from that callback is not turned away.
            showing = false;
            closed(watched);
        });
        Background.Post(() =>
        {
            opened();
            // The impression follows the opening, carries zero revenue, and gives an
            // interstitial's missing placement as null in the data but as empty text in the
            // record.
            var data = CompactJson.Write(new Parameters { { "adUnit", unit }, { "placement", placement }, { "revenue", 0 } });
            Listener?.ImpressionRecorded(new AdImpression("stand-in", "none", unit, placement ?? "", 0) { AllData = data });
        });
    }
}
