/*
 * Brings in a row of reward boxes, opens the one for today and passes the collect button on to it.
 * Set must be called with the day once the popup exists; it finds the boxes and starts the
 * animation, but doesn't fill them. The HUD's canvas is moved in front when the popup is created
 * and put back when it has finished hiding.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.DailyReward.Boxes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>Holds the reward for today's visit, as a week of cells or as a row of boxes, under the HUD's coin counter.</summary>
public sealed class DailyRewardsPopup : Popup
{
    private const float BetweenBoxesSeconds = 0.05f;
    private const float BeforeOpeningSeconds = 0.2f;

    private List<DailyRewardBox> rewardsBoxes = [];
    private int dayToClaim;

    [Authored] public SceneObject? rewardsBoxesContainer { get; init; }
    [Authored] public DailyRewardsGroup? rewardsGroup { get; init; }

    /// <summary>
    /// Days count from 1. Day 0, or a day beyond the row, gives null, and then nothing is opened or
    /// claimed.
    /// </summary>
    public DailyRewardBox? RewardToClaim => rewardsBoxes.ElementAtOrDefault(dayToClaim - 1);

    protected override void OnCreated()
    {
        base.OnCreated();
        Backend.LogScreen("DailyReward");
        if (!UIHandler.Instance.Exists())
            return;

        UIHandler.MoveCanvasInFrontOf(UIHandler.HUD, UIHandler.popupHandler);
    }

    public void Set(int day)
    {
        dayToClaim = day;
        rewardsBoxes = rewardsBoxesContainer.IfExists()?.GetComponentsInChildren<DailyRewardBox>() ?? [];
        Run(ShowAnimateBoxes());
    }

    public void OnCollectClicked() => RewardToClaim.IfExists()?.Claim();

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        UIHandler.ResetToPreviousCanvasesState();
    }

    private IEnumerator<Wait> ShowAnimateBoxes()
    {
        // Holds the animation back until the popup has focus, so that it doesn't play unseen.
        yield return Wait.Until(() => IsOnFocus);
        foreach (var box in rewardsBoxes)
        {
            box.Show();
            yield return Yielders.Get(BetweenBoxesSeconds);
        }

        // Seven boxes take 7 * 0.05 = 0.35 seconds to start, so today's cover begins to lift about
        // 0.55 seconds after focus.
        yield return Yielders.Get(BeforeOpeningSeconds);
        RewardToClaim.IfExists()?.Open(showAnim: true);
    }
}
