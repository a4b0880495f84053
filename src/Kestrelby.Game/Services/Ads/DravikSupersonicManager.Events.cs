/*
 * Turns the ad network's reports into rewards, sound changes, UI updates and analytics. The fields
 * hasReturned and pendingCoins carry a video's state between its callbacks, because reward and
 * close can come in either order. VideoRewardType, set by ShowRewardedVideo, tells which reward to
 * pay. Interstitials, offerwall credits, banners and impressions are handled on their own, without
 * that state.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Services.Ads;

// What the network reports. A video grants once: on its close, or on its reward when that comes later.
public sealed partial class DravikSupersonicManager : IAdListener
{
    private const string WatchedKey = "videos_watched";
    private const int BannerHeight = 90;

    /// <summary>
    /// A milestone counts only up to its day since registration. The 10th video on day 0 or 1
    /// reports d1_watched_10_videos, but on day 2 it reports nothing.
    /// </summary>
    private static readonly (int Day, int Videos)[] Milestones = [(1, 10), (1, 20), (1, 40), (3, 90), (5, 120), (7, 180)];

    /// <summary>
    /// False from the opening of a video until it closes or fails to show; it tells VideoRewarded
    /// whether EndVideo has already run.
    /// </summary>
    private bool hasReturned;
    /// <summary>
    /// Above zero while a reward waits for its video to close. Only its sign matters, as AdRewards
    /// picks the real amount.
    /// </summary>
    private int pendingCoins;

    void IAdListener.VideoAvailabilityChanged(bool available)
    {
        RewardedVideoAvailability = available;
        PuzzleUIHandler.Instance.IfExists()?.RewardedVideoAvailabilityChanged(available);
    }

    void IAdListener.VideoOpened()
    {
        AudioListener.Volume = 0;
        hasReturned = false;
    }

    void IAdListener.VideoRewarded(string placement, int amount)
    {
        // The view is stored before the UI is refreshed, so a cap check made during the refresh
        // already counts this video.
        CapSettings.TrackView(placement);
        PuzzleUIHandler.Instance.IfExists()?.RewardedVideoAvailabilityChanged(RewardedVideoAvailability);
        if (amount <= 0)
        {
            PuzzleUIHandler.Instance.IfExists()?.MoveUIIn();
            return;
        }

        // If a reward of 5 comes before the close, pendingCoins becomes 5 and EndVideo grants. If
        // it comes after, EndVideo found 0 and granted nothing, so the grant is made here.
        if (hasReturned)
            AdRewards.Grant(VideoRewardType);
        else
            pendingCoins = amount;
        Orvo.TrackEvent("rewarded_video");
        CountVideo();
    }

    void IAdListener.VideoClosed() => EndVideo();

    void IAdListener.VideoShowFailed(string error)
    {
        Log.Info($"RewardedVideoAdShowFailed {error}");
        EndVideo();
    }

    void IAdListener.InterstitialReady() => Log.Info("OnInterstitialAdReadyEvent");

    void IAdListener.InterstitialLoadFailed(string error) => Log.Info($"OnInterstitialAdLoadFailedEvent: {error}");

    void IAdListener.InterstitialShown() => AudioListener.Volume = 0;

    void IAdListener.InterstitialShowFailed() => Log.Info("OnInterstitialAdShowFailed");

    void IAdListener.InterstitialClosed()
    {
        // True for about one close in three.
        if (Chance.Range(0, 100) > 66 && PopupHandler.Instance.Exists())
            PopupHandler.Instance.RequestNoAdPopup = true;
        AudioListener.Volume = 1;
        Log.Info("OnInterstitialAdClosed");
        // The interstitial just shown is used up, so the next one is fetched now to be ready in
        // time.
        Network.LoadInterstitial();
    }

    void IAdListener.OfferwallCredited(JsonObject report)
    {
        // A report whose credits are zero or negative pays nothing.
        if (report.Int("credits") is > 0 and var credits)
            AdRewards.GrantOfferwall(credits);
    }

    void IAdListener.BannerLoaded()
    {
        Backend.CurrentBannerHeight = BannerHeight;
        // A banner can finish loading after the player has left the puzzle, and is then removed.
        if (!BasePuzzleHandler.Instance.Exists())
            DestroyBanner();
        Orvo.TrackEvent("banner_ad");
    }

    void IAdListener.BannerLoadFailed() => Backend.CurrentBannerHeight = 0;

    void IAdListener.ImpressionRecorded(AdImpression? impression)
    {
        // An impression without revenue is not reported, but one with a revenue of zero is.
        if (impression?.Revenue is not { } revenue)
            return;

        FirebaseManager.LogEvent("ad_impression", new Parameters
        {
            { "ad_platform", impression.Platform },
            { "ad_source", impression.AdNetwork },
            { "ad_unit_name", impression.AdUnit },
            { "ad_format", impression.InstanceName },
            { "currency", AdImpression.Currency },
            { "value", revenue.ToString(CultureInfo.InvariantCulture) },
        });
        Orvo.LogRealtimeAdRev(impression.AllData);
    }

    /// <summary>
    /// Shared end of a video that closed and one that failed to show. A wheel video without a
    /// waiting reward gives the puzzle back to the player, since its button had moved the UI out.
    /// </summary>
    private void EndVideo()
    {
        var rewarded = pendingCoins > 0;
        AudioListener.Volume = 1;
        hasReturned = true;
        // Cleared before the grant, so the same reward cannot be paid again by a later close.
        pendingCoins = 0;
        if (rewarded)
            AdRewards.Grant(VideoRewardType);
        else if (VideoRewardType == RewardType.wheel)
            AdRewards.ResumePuzzle();
    }

    private void CountVideo()
    {
        var watched = Preferences.GetInt(WatchedKey) + 1;
        Preferences.SetInt(WatchedKey, watched);
        foreach (var (day, videos) in Milestones)
        {
            // Equality, not "at least": the count rises by one per rewarded video, so each
            // milestone is met at a single count.
            if (watched == videos && Orvo.daysSinceRegistration <= day)
                ReportEventToFirebaseSingular($"d{day}_watched_{videos}_videos");
        }
    }

    private static void DestroyBanner()
    {
        try
        {
            Network.DestroyBanner();
        }
        catch (InvalidOperationException exception)
        {
            // The exception is logged and goes no further, so BannerLoaded still tracks its event.
            Log.Error("Exception while destroying banner ad", exception);
        }
    }
}
