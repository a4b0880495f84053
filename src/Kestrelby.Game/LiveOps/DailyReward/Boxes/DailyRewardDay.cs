/*
 * Describes one day's reward and switches between its past, today and future looks. It carries two
 * separate rewards: the lower-case one is shown on the label and paid by SetToday, while Amount
 * and Reward are read by DailyRewardBox.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.LiveOps.DailyReward.Boxes;

/// <summary>What one day gives, with a look for each of past, today and future.</summary>
public sealed class DailyRewardDay : SceneComponent
{
    [Authored] public int day { get; init; } = 1;
    [Authored] public int reward { get; init; } = 15;
    [Authored] public int Amount { get; init; }

    /// <summary>The kind of reward; only "Coins" pays.</summary>
    [Authored] public string Reward { get; init; } = "";

    [Authored] public required UiText dayText { get; init; }
    [Authored] public required UiText rewardText { get; init; }
    [Authored] public required SceneObject past { get; init; }
    [Authored] public required SceneObject today { get; init; }
    [Authored] public required SceneObject future { get; init; }

    protected override void OnCreated() => (dayText.Text, rewardText.Text) = ($"{day}", $"+{reward}");

    public void SetPastDay() => ShowOnly(past);

    /// <summary>
    /// More than a change of look: each call also pays the reward, so call it once for a day and
    /// not to refresh the display.
    /// </summary>
    public void SetToday()
    {
        ShowOnly(today);
        GameHandler.Instance.AddCoins(reward, addTime: 1, EventSteps.CountUpDelay);
    }

    public void SetFutureDay() => ShowOnly(future);

    /// <summary>
    /// The look that matches is switched on and the other two off, whatever was showing before.
    /// </summary>
    private void ShowOnly(SceneObject shown) => Array.ForEach([past, today, future], look => look.SetActive(look == shown));
}
