/*
 * Owns the connection to the ad network for the whole run of the game. Init creates a single
 * component that survives scene changes, registers itself as listener when enabled, and configures
 * and starts the network on its first frame. Buttons ask CanOffer or call ShowRewardedVideo, and
 * the outcome comes back later through the IAdListener methods of this class. Orvo supplies the
 * player's id and segment data, at the start and when they change.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Devices;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Attribution;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Ads;

/// <summary>Starts the ad network, and shows its rewarded videos and interstitials.</summary>
public sealed partial class DravikSupersonicManager : SceneComponent
{
    public const string LEVEL_ENDED_COINS_VIDEO_PLACEMENT = "LevelEndedCoins";
    public const string SPIN_WHEEL_VIDEO_PLACEMENT = "SpinWheel";
    public const string TASK_LIST_VIDEO_PLACEMENT = "TaskList";
    public const string REWARDED_VIDEO_PLACEMENT = "DefaultRewardedVideo";

    /// <summary>
    /// Null until OnFirstFrame has built it; ChangeSegment does nothing before that.
    /// </summary>
    private AdSegment? segment;

    public static DravikSupersonicManager? Instance { get; private set; }

    /// <summary>What a build that has a real network identifies itself with.</summary>
    public static string AppKey { get; set; } = "";

    /// <summary>
    /// The type most recently passed to ShowRewardedVideo. The listener methods read it to know
    /// what to grant, as the network's reports do not carry it.
    /// </summary>
    public RewardType VideoRewardType { get; private set; }

    /// <summary>
    /// The availability last reported by the network. It takes no account of caps, unlike
    /// IsRewardedVideoAvailable.
    /// </summary>
    public bool RewardedVideoAvailability { get; private set; }

    private static IAdNetwork Network => PlatformServices.Ads;

    /// <summary>
    /// Can be called repeatedly; a new component is made only when none exists.
    /// </summary>
    public static void Init()
    {
        if (!Instance.Exists())
            Instance = new SceneObject(nameof(DravikSupersonicManager)).AddComponent<DravikSupersonicManager>();
    }

    /// <summary>Whether a button for this reward should be offered; false while there is no manager.</summary>
    public static bool CanOffer(RewardType type) => Instance.Exists() && Instance.IsRewardedVideoAvailable(type);

    public static void SetSegmentData(string key, string value) => ChangeSegment(segment => segment.Custom[key] = value);

    public static void SetPayingUser() => ChangeSegment(segment => segment.IsPaying = true);

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnEnabled()
    {
        // The listener is set before the credits are requested, so that their report has somewhere
        // to go.
        Network.Listener = this;
        Network.RequestOfferwallCredits();
    }

    /// <summary>
    /// Settings, user id and segment are all handed over before Start.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Network.Configure(trackNetworkState: true, consent: true, clientSideRewards: true);
        // The id is empty until the server has answered. If it arrives once the network is
        // running, Orvo.ReadPlayer passes it on instead.
        if (Orvo.PlayerId.Length > 0)
            Network.SetUserId(Orvo.PlayerId);
        segment = new AdSegment { Custom = { ["uaSource"] = Orvo.UAMediaSource }, IsPaying = Orvo.IsPaying };
        Network.SetSegment(segment);
        Network.Start(AppKey, AdUnits.RewardedVideo | AdUnits.Interstitial | AdUnits.Offerwall | AdUnits.Banner);
        // On a low-end device the first load waits until ShowInterstitial finds nothing ready.
        if (!DestroyOnLowEndDevices.LowEnd)
            Network.LoadInterstitial();
    }

    /// <summary>
    /// Runs on pausing and on resuming alike, so credits earned while the player was away are asked
    /// for on return.
    /// </summary>
    protected override void OnAppPaused(bool paused)
    {
        Network.RequestOfferwallCredits();
        Network.SetPaused(paused);
    }

    protected override void OnDisabled() => Network.Listener = null;

    /// <summary>
    /// An undefined type is logged but still answered, using the default placement. The cap is
    /// checked only while the network runs, and a capped placement logs an event on each check.
    /// </summary>
    public bool IsRewardedVideoAvailable(RewardType type)
    {
        if (!Enum.IsDefined(type))
            Log.Error($"Unhandled reward type {type}");
        return Network.IsRunning && !CapSettings.IsCapped(PlacementOf(type)) && Network.IsRewardedVideoAvailable;
    }

    /// <summary>True when a video was started.</summary>
    public bool ShowRewardedVideo(RewardType type)
    {
        // Stored before the video starts, because the reward and close callbacks depend on it.
        VideoRewardType = type;
        var placement = PlacementOf(type);
        var capped = CapSettings.IsCapped(placement);
        Log.Info($"Ads running: {Network.IsRunning}");
        Log.Info($"Placement capped: {capped}");
        Log.Info($"Video available: {Network.IsRewardedVideoAvailable}");
        // On false no video was started, so no close will follow and the caller must undo what it
        // prepared.
        if (!Network.IsRunning || capped || !Network.IsRewardedVideoAvailable)
            return false;

        Network.ShowRewardedVideo(placement);
        return true;
    }

    /// <summary>True when an interstitial was started.</summary>
    public bool ShowInterstitial()
    {
        if (WillShowInterstitial())
        {
            Orvo.TrackEvent("intersitital_seen");
            Network.ShowInterstitial();
            return true;
        }

        // Nothing was ready, so one is requested for the next attempt; this call still answers
        // false.
        if (Network.IsRunning)
            Network.LoadInterstitial();
        return false;
    }

    public bool WillShowInterstitial() => Network.IsRunning && Network.IsInterstitialReady;

    public void ShowOfferwall() => Network.ShowOfferwall();

    public bool CappedV2(string placement) => CapSettings.IsCapped(placement);

    public void ReportEventToFirebaseSingular(string name)
    {
        FirebaseManager.LogEvent(name);
        DravikSingular.LogEvent(name);
    }

    private static string PlacementOf(RewardType type) => type switch
    {
        RewardType.coins => LEVEL_ENDED_COINS_VIDEO_PLACEMENT,
        RewardType.wheel => SPIN_WHEEL_VIDEO_PLACEMENT,
        RewardType.taskList => TASK_LIST_VIDEO_PLACEMENT,
        _ => REWARDED_VIDEO_PLACEMENT,
    };

    /// <summary>
    /// Applies a change to the live segment and sends the whole segment again. Without a manager or
    /// a segment the change is dropped here, but Orvo's setters also store their values, and
    /// OnFirstFrame reads those.
    /// </summary>
    private static void ChangeSegment(Action<AdSegment> change)
    {
        if (Instance.IfExists()?.segment is not { } current)
            return;

        change(current);
        Network.SetSegment(current);
    }
}
