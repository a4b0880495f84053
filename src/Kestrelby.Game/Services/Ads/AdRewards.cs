/*
 * Pays out the rewards of ads. The ad manager calls Grant when a video has earned its reward and
 * GrantOfferwall when the offerwall reports credits. Coins are first requested through
 * Backend.AddCoins, and only a successful reply leads to ShowCoins, while the wheel is opened
 * directly. ResumePuzzle serves the opposite case, in which a wheel video brings no wheel.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Ads;

/// <summary>Pays what an ad has earned, and shows it once the server has agreed.</summary>
internal static class AdRewards
{
    private const float CountSeconds = 1;
    private const float CountDelaySeconds = 1.2f;

    /// <summary>
    /// The reward type alone decides what is paid. Coin amounts come from remote config, not from
    /// the amount that the ad network reports.
    /// </summary>
    public static void Grant(RewardType type)
    {
        switch (type)
        {
            case RewardType.coins:
                // Set before the coins are requested, so the puzzle knows of the video even if the
                // server refuses or has not answered yet.
                BasePuzzleHandler.Instance.IfExists()?.justWatchedAd = true;
                GrantCoins(FirebaseRemoteConfigFields.AfterPuzzleAdReward, inPuzzle: true);
                break;
            case RewardType.taskList:
                GrantCoins(FirebaseRemoteConfigFields.TodoRewardedAdsCoinsAmount, inPuzzle: false);
                break;
            case RewardType.wheel:
                WheelHandler.Show();
                break;
        }
    }

    public static void GrantOfferwall(int credits)
    {
        Backend.AddCoins(credits, (success, _) =>
        {
            if (!success)
                return;

            Log.Info($"Rewarded with {credits} coins from offerwall.");
            // The screen is looked up when the reply arrives, since the player may have entered or
            // left a puzzle in the meantime.
            ShowCoins(credits, PuzzleUIHandler.Instance.Exists());
        });
        Orvo.TrackEvent("offerwall_rewarded");
    }

    /// <summary>Undoes what the wheel's button did, when no wheel is coming to undo it.</summary>
    public static void ResumePuzzle()
    {
        RaycastHandler.CAN_CLICK = true;
        PuzzleUIHandler.Instance.IfExists()?.MoveUIIn();
    }

    /// <summary>
    /// The amount is read once and captured, so the coins shown equal the coins requested even if
    /// the config changes before the reply.
    /// </summary>
    private static void GrantCoins(string amountKey, bool inPuzzle)
    {
        var amount = FirebaseManager.GetRemoteConfigIntValue(amountKey);
        Backend.AddCoins(amount, (success, _) =>
        {
            if (!success)
                return;

            ShowCoins(amount, inPuzzle);
            // The sync leaves the UI alone because ShowCoins has just started to count the same
            // coins up.
            CurrencyManager.Sync(null, updateUI: false);
        });
    }

    /// <summary>
    /// Display only: no coins are requested here, so call it after the server has accepted them.
    /// </summary>
    public static void ShowCoins(int amount, bool inPuzzle)
    {
        AddCoinVisual.instance.IfExists()?.AddCoins(amount);
        if (inPuzzle)
            PuzzleUIHandler.Instance.IfExists()?.AddCoins(amount, CountSeconds, CountDelaySeconds);
        else
            UIHandler.Instance.IfExists()?.AddCoins(amount, CountSeconds, CountDelaySeconds);
    }
}
