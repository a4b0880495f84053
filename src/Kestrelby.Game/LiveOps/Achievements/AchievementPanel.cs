/*
 * Sends a claim for the achievement that Show last put on the panel. A successful reply leads to
 * Celebrate, which updates the local goal and the coin display and sends a token towards the
 * handler's group bar. A failed one makes the manager refresh, so that the list is read from the
 * server again.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Effects;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>Claims the coins of one achievement.</summary>
public sealed class AchievementPanel : SceneComponent
{
    private const float TokenOffset = 1.65f;
    private const float CountSeconds = 1.3f;
    private const float CountDelaySeconds = 1.2f;

    /// <summary>
    /// True from the request until its reply, so repeated presses send one claim.
    /// </summary>
    private bool claiming;

    [Authored] public required SceneObject claimedParent { get; init; }
    [Authored] public required SceneObject unlockedParent { get; init; }
    [Authored] public required Template claimedObject { get; init; }
    [Authored] public required SceneObject achievementTransform { get; init; }
    [Authored] public required UiText rewardText { get; init; }

    public long LocalId { get; private set; }
    public bool claimed { get; private set; }

    private AchievementHandler achievementHandler => GetComponentInParent<AchievementHandler>()!;

    public void Show(AchievementResult goal) => (LocalId, claimed, rewardText.Text) = (goal.Id, goal.Claimed, $"{goal.Reward}");

    public void ClaimReward()
    {
        if (claiming || !AchievementsManager.Instance.Exists())
            return;

        claiming = true;
        Backend.ClaimAchievement(LocalId, reply =>
        {
            claiming = false;
            if (reply is { Success: true } && this.Exists())
                Celebrate(reply.CoinsGranted);
            else
                AchievementsManager.Instance.IfExists()?.Refresh();
        });
    }

    private void Celebrate(long coins)
    {
        // Has to happen before the token lands, because AdvanceGroupBar stops unless the claimed
        // count is above the bar's own. The icon check at the end reads the same flag.
        AchievementsManager.Instance.IfExists()?.Achievements.Find(goal => goal.Id == LocalId)?.Claimed = true;
        claimedParent.SetActive(false);
        unlockedParent.SetActive(true);
        claimed = true;
        AddCoinVisual.instance.IfExists()?.AddCoins((int)coins);
        GameHandler.Instance.AddCoins(coins, CountSeconds, CountDelaySeconds);
        CurrencyManager.Sync(null, updateUI: true);

        var start = (Owner.Position.XY() + new Vector2(TokenOffset, 0)).WithZ(AchievementHandler.TokenDepth);
        // Both properties must be set before the token's first frame, which reads target to aim
        // the flight.
        var token = claimedObject.InstantiateAt(start, achievementTransform).RequireComponent<AchievementProgressObj>();
        (token.achievementHandler, token.target) = (achievementHandler, achievementHandler.lastBarProgress.Owner);
        achievementHandler.CheckIfThereAreClaimable();
    }
}
