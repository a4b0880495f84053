/*
 * Shows one day's reward in a box that starts invisible, pops in, loses its cover and can then be
 * claimed. Set fills the box and fixes its state, Show scales it up, and Open takes the cover off,
 * with or without animation. Claim is reached from the box's own button or from DailyRewardsPopup,
 * which also times Show and Open. The state decides what each step does, and it moves from
 * CanClaim to Claimed once.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;

namespace Kestrelby.Game.LiveOps.DailyReward.Boxes;

/// <summary>A day's reward under a lid, which comes off on its day.</summary>
public sealed class DailyRewardBox : SceneComponent
{
    private const string DAY_LOCPARAM = "DAY";
    private const string PayingReward = "Coins";
    private const int FlyingCoins = 5;
    private const float ShowSeconds = 0.3f;
    private const float OpenSeconds = 0.5f;

    private static readonly Vector3 LiftedCoverScale = new(1.3f, 1.3f, 0);

    /// <summary>
    /// Fetched in OnCreated, so AnimateOpen can't run before the box has been created.
    /// </summary>
    private UiGroup coverCanvasGroup = null!;
    private DailyRewardDay? rewardDay;

    public enum State { Claimed, CanClaim, Locked }

    [Authored] public required SceneObject cover { get; init; }
    [Authored] public required UiText dayText { get; init; }
    [Authored] public required UiImage background { get; init; }
    [Authored] public List<Sprite> daysBackgrounds { get; init; } = [];
    [Authored] public required UiImage icon { get; init; }
    [Authored] public required UiText amountText { get; init; }
    [Authored] public required SceneObject claimedCheckmark { get; init; }

    public State state { get; private set; } = State.Locked;

    private UIAnimator uiAnimator => RequireComponent<UIAnimator>();
    private BaseButton button => RequireComponent<BaseButton>();

    protected override void OnCreated()
    {
        coverCanvasGroup = cover.ForceGetComponent<UiGroup>();
        // Keeps the box invisible until Show scales it to 1, which lets the popup bring the boxes
        // in one after another.
        Owner.LocalScale = Vector3.Zero;
    }

    public void Set(int day, DailyRewardDay rewardDay, State state)
    {
        (this.rewardDay, this.state) = (rewardDay, state);
        // Days count from 1 and the list from 0, so day 1 takes entry 0. A day beyond the list
        // keeps the background it already has.
        background.Sprite = daysBackgrounds.ElementAtOrDefault(day - 1) ?? background.Sprite;
        dayText.Text = GameHandler.Get("DailyBoxDay").Replace($"[{DAY_LOCPARAM}]", $"{day}");
        amountText.Text = $"{rewardDay.Amount}";
        // A single item needs no number, so the label is hidden for amounts of 1 or less.
        amountText.Owner.SetActive(rewardDay.Amount > 1);
        claimedCheckmark.SetActive(state == State.Claimed);
        // Just a claimable box listens for clicks. One claimed earlier loses its cover at once,
        // and a locked one keeps it.
        if (state == State.CanClaim)
            button.AddListener(ListenerType.OnClick, Claim);
        else if (state == State.Claimed)
            Open(showAnim: false);
    }

    public void Show() => Tween.Scale(this, 1, ShowSeconds).Eased(Ease.OutBack);

    public void Open(bool showAnim)
    {
        if (showAnim)
            Run(AnimateOpen());
        else
            Uncover();
    }

    public void Claim()
    {
        if (state != State.CanClaim)
            return;

        // Changed before anything else happens, so a second click, or the popup's collect button
        // after the box's own, stops at the check above.
        state = State.Claimed;
        uiAnimator.CancelAnims();
        if (rewardDay.Exists() && rewardDay.Reward == PayingReward)
        {
            // Coins fly from the icon to the HUD's counter, and the callback at the end closes the
            // popup.
            CollectiblesEffects.AddCoins(
                icon.Owner.Position, UIHandler.HUD.coins.Icon.Owner, FlyingCoins, rewardDay.Amount, null,
                () => PopupHandler.GetOfType<DailyRewardsPopup>()?.Hide());
        }
    }

    private IEnumerator<Wait> AnimateOpen()
    {
        // Both tweens start together and last 0.5 seconds, so waiting for one and then the other
        // takes about 0.5 seconds in all, not 1.
        var lift = Tween.Scale(cover, LiftedCoverScale, OpenSeconds).Eased(Ease.InExpo);
        yield return Tween.Alpha(coverCanvasGroup, 0, OpenSeconds).Eased(Ease.InExpo);
        yield return lift;
        Uncover();
    }

    private void Uncover()
    {
        cover.SetActive(false);
        // The state is read here, after the animation: a reward claimed while the cover was still
        // lifting doesn't start the inviting animation again.
        if (state == State.CanClaim)
            uiAnimator.StartAnims();
    }
}
