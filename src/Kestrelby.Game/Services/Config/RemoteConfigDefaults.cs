/*
 * Holds one text for each tuning key, be it a number, a "1" or "0" flag, or JSON. FirebaseManager
 * starts its table as a copy of these, fills the gaps of a fetch from them, and falls back on them
 * when a fetched value does not parse. The getters therefore work before any fetch.
 */
using static Kestrelby.Game.Services.Config.FirebaseRemoteConfigFields;

namespace Kestrelby.Game.Services.Config;

/// <summary>The tuning values that hold until the server says otherwise.</summary>
public static class RemoteConfigDefaults
{
    // "t" is a window in minutes, "c" the views allowed in it.
    private const string Caps =
        """{"LevelEndedCoins":{"t":"60","c":"8"},"TaskList":{"t":"1440","c":"4"},"DailyReward":{"t":"1440","c":"2"}}""";

    /// <summary>
    /// Each text must itself parse as the kind its getter reads, as nothing stands behind it: an
    /// integer getter would answer -1. If the server sends "abc" for ClueSunPrice, that getter
    /// answers 150 from here. StoreBundles and StoreCoinPacks hold the second catalogue, while
    /// StoreBundlesJson and StoreJson hold this game's own. A key listed twice would raise no
    /// error, and the later entry would win.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Values { get; } = new Dictionary<string, string>
    {
        [StoreBundles] = DefaultCatalogue.OtherBundles,
        [StoreCoinPacks] = DefaultCatalogue.OtherCoinPacks,
        [TodoCrossPromoEnabled] = "1",
        [AchievedLevelEvent] = "pq7tma",
        [FacebookAchievedLevel] = "17",
        [TaskListIdfaMinLevel] = "10",
        [IdfaRVMinLevel] = "10",
        [IdfaTodoConsent] = "2",
        [IdfaRvConsent] = "2",
        [IdfaStartupConsent] = "0",
        [IdfaStartupPreConsent] = "0",
        [CpeEvents] = """{"25":"k4wr8j"}""",
        [StoreJson] = DefaultCatalogue.CoinPacks,
        [StoreBundlesJson] = DefaultCatalogue.Bundles,
        [PredictedChurn] = "0",
        [PredictedNotChurn] = "0",
        [PredictedSpend] = "0",
        [PredictedNotSpend] = "0",
        [PredictedWatchVideo] = "0",
        [PredictedNotWatchVideo] = "0",
        [PredictedSpendCoins] = "0",
        [PredictedNotSpendCoins] = "0",
        [BannerAdEnabled] = "0",
        [BannerAdMinLevel] = "14",
        [LevelGroup] = "0",
        [VideoCaps] = Caps,
        [ClueVideoLevel] = "2",
        [AfterPuzzleContinueTimeout] = "2",
        [EventUnlockTask] = "17",
        [ShopVersion] = "1",
        [ExtraWordsMaxCoins] = "20",
        [ClueFlowerLevel] = "100",
        [ClueBirdsLevel] = "50",
        [ClueSunLevel] = "20",
        [ClueRevealLevel] = "0",
        [ClueFlowerPrice] = "500",
        [ClueBirdsPrice] = "200",
        [ClueSunPrice] = "150",
        [ClueRevealPrice] = "50",
        [ReplaceExclusivePrice] = "50",
        [ReplaceDefaultPrice] = "5",
        [CoinsBriefcaseAmount] = "25",
        [CoinsChestAmount] = "50",
        [CoinsSackAmount] = "15",
        [CoinsWalletAmount] = "5",
        [CoinsBriefcaseChance] = "10",
        [CoinsChestChance] = "5",
        [CoinsSackChance] = "10",
        [CoinsWalletChance] = "20",
        [ClueRevealChance] = "20",
        [ClueSunChance] = "20",
        [ClueBirdsChance] = "10",
        [ClueFlowerChance] = "5",
        [OfferwallEnabled] = "0",
        [AfterPuzzleAdReward] = "20",
        [TodoRewardedAdsCoinsAmount] = "25",
        [LogEvent] = "",
        [AfterPuzzlePopupType] = "0",
        [SkipProposedOffers] = "1",
    };
}
