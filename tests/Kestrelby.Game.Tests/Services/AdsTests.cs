/*
 * Checks rewarded videos, interstitials and offerwall credits: who gets paid, how often, and what
 * the game may hear meanwhile. Tests either play the ad on screen and press its buttons, or stand
 * in for the ad network by calling the listener methods on the manager. Results are read from the
 * wallet, the sound volume, the click gate, the journal and the calls made. Each test goes through
 * Play, which starts the ad manager for a player who has given consent.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Input;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.StandIns;
using Kestrelby.Game.Tests.Server;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Tests.Services;

public sealed class AdsTests
{
    /// <summary>
    /// Set only once DravikSupersonicManager.Init has run, which Play sees to before the script.
    /// </summary>
    private static DravikSupersonicManager Ads => DravikSupersonicManager.Instance!;

    /// <summary>
    /// The same manager seen as the ad network sees it, which lets a test send reports in an order
    /// or with amounts of its choosing.
    /// </summary>
    private static IAdListener Reports => Ads;

    [Fact]
    public void AWatchedVideoPaysAndASkippedOneDoesNot() => Play(client =>
    {
        var before = CurrencyManager.Coins;
        Assert.True(Ads.ShowRewardedVideo(RewardType.taskList));
        client.Driver.Wait(1);
        // The game is silent while a video plays, and the volume must be back at 1 however the
        // video ends.
        Assert.Equal(0, AudioListener.Volume);
        client.Driver.Tap("Skip");
        // As long as the wait that is enough for a watched video to pay below, so a late reward
        // for the skipped one would show up.
        client.Driver.Wait(6);
        client.Sync();
        Assert.Equal((before, 1), (CurrencyManager.Coins, AudioListener.Volume));

        Assert.True(Ads.ShowRewardedVideo(RewardType.taskList));
        client.Driver.Wait(6);
        Assert.Equal((before + 25, 1), (CurrencyManager.Coins, AudioListener.Volume));
    });

    [Theory]
    [InlineData(true, 1, 20)]
    [InlineData(false, 1, 20)]
    [InlineData(true, 0, 0)]
    public void AVideoGrantsOnceInEitherOrder(bool rewardFirst, int amount, int coins) => Play(client =>
    {
        var before = CurrencyManager.Coins;
        // Makes the next paid video the tenth, the one that reports d1_watched_10_videos. A reward
        // of 0 must neither pay nor count towards it.
        Preferences.SetInt("videos_watched", 9);
        Reports.VideoOpened();
        // With rewardFirst false the reports run opened, closed, rewarded, closed: the reward
        // arrives after the first close, and the second close must not pay again.
        if (!rewardFirst)
            Reports.VideoClosed();
        Reports.VideoRewarded("LevelEndedCoins", amount);
        Reports.VideoClosed();
        client.Sync();

        Assert.Equal(before + coins, CurrencyManager.Coins);
        Assert.Equal(coins > 0, Consented.Journal.Contains("attribution d1_watched_10_videos"));
    });

    [Fact]
    public void EachPlacementHasACapOfItsOwnThatRunsOut() => Play(client =>
    {
        // A stored entry that is not a time must not use up the cap or stop it from working: eight
        // views still fit, and the ninth is refused.
        Preferences.SetString("views_LevelEndedCoins", """["soon"]""");
        for (var view = 0; view < 8; view++)
        {
            Assert.True(DravikSupersonicManager.CanOffer(RewardType.coins));
            CapSettings.TrackView("LevelEndedCoins");
            CapSettings.TrackView("SpinWheel");
        }

        Assert.False(Ads.ShowRewardedVideo(RewardType.coins));
        Assert.Equal(["placement_capped"], client.Events());
        // The wheel has had the same eight views and may still be offered, so neither its count
        // nor its cap is shared with the coins.
        Assert.True(DravikSupersonicManager.CanOffer(RewardType.wheel));
        // An hour and a minute later the views no longer count against the cap.
        client.Driver.Skip(TimeSpan.FromMinutes(61));
        Assert.True(DravikSupersonicManager.CanOffer(RewardType.coins));
    });

    [Theory]
    [InlineData("skipped")]
    [InlineData("failed")]
    [InlineData("no ad")]
    public void AWheelVideoWithoutAPrizeReopensTheClickGate(string ending) => Play(client =>
    {
        FirebaseManager.RemoteConfig[PretendAdNetwork.NoFillKey] = ending == "no ad" ? "1" : "0";
        new SceneObject("Spin").AddComponent<RewardedAdsButton>().Clicked();
        // With a video on its way the click shuts the gate. With no ad to show nothing would come
        // along to open it again, so it must be open already.
        Assert.Equal(ending == "no ad", RaycastHandler.CAN_CLICK);
        if (ending == "skipped")
            client.Driver.Hit(Key.Escape);
        else if (ending == "failed")
            Reports.VideoShowFailed("broken");
        client.Driver.Wait(0.5);
        Assert.True(RaycastHandler.CAN_CLICK);
    });

    [Fact]
    public void AnInterstitialKeepsAllInputFromTheGameAndLoadsTheNext() => Play(client =>
    {
        var watcher = new SceneObject("Watcher").AddComponent<InputWatcher>();
        Assert.True(Ads.ShowInterstitial());
        Assert.False(Ads.ShowInterstitial());
        // The tap, the scroll and the back key all happen while the interstitial is up. The back
        // key also closes it, and even that press must not reach the game.
        client.Driver.Tap(new System.Numerics.Vector2(20, 20));
        client.Driver.Scroll(1);
        client.Driver.Hit(Key.Escape);
        client.Driver.Wait(0.5);
        Assert.False(watcher.Heard);
        Assert.True(Ads.WillShowInterstitial());

        client.Driver.Hit(Key.Escape);
        // Proves that the watcher does hear input once the ad is gone, without which the check
        // above would pass for a deaf one.
        Assert.True(watcher.Heard);
    });

    [Fact]
    public void OfferwallCoinsAreShownOnlyOnceTheServerHasThem() => Play(client =>
    {
        // Two faults make the first credit fail in both of its tries, so its 7 coins must not be
        // announced; the 9 that follow get through.
        client.Disturb("/api/", TransferFault.DropCall, times: 2);
        Reports.OfferwallCredited(new() { ["credits"] = "7" });
        client.Drain();
        client.Driver.TakeErrors();
        Reports.OfferwallCredited(new() { ["credits"] = 9 });
        client.Drain();

        var shown = client.Driver.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Rewarded with"));
        Assert.Equal(["Rewarded with 9 coins from offerwall."], shown);
    });

    /// <summary>
    /// Starts the ads after consent is stored and lets three frames pass before the script uses
    /// them.
    /// </summary>
    private static void Play(Action<Client> script) => Consented.Play(client =>
    {
        DravikSupersonicManager.Init();
        client.Driver.Step(3);
        script(client);
    });

    private sealed class InputWatcher : SceneComponent
    {
        public bool Heard { get; private set; }

        /// <summary>
        /// Gathers input over all frames, so a single press is still known when the test looks
        /// later.
        /// </summary>
        protected override void OnFrame() =>
            Heard |= Pointer.WentDown || Pointer.WentUp || Pointer.Wheel != 0 || Keyboard.BackPressed;
    }
}
