/*
 * Shows a chest that is waiting, claimable, claimed or still hidden, and runs the countdown that
 * leads from waiting to claimable. Ordinary cells switch between three panels, while the daily one
 * changes its chest picture, bar and text. Both end in Offer, which sets button, particles and
 * canClaim together. When the wait ends, CountDown picks the next state: an ordinary cell opens,
 * and the daily one opens if enough levels are won or else keeps checking. Claim gives just the
 * visual response; the reward is up to the caller.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.LiveOps.DailyReward.Boxes;

/// <summary>A chest that unlocks after a wait; the daily one also needs five picture levels won.</summary>
public sealed class DailyRewardCell : SceneComponent
{
    /// <summary>
    /// Preferences key of the count that SetDailyWaiting sets to zero and CountDown reads.
    /// </summary>
    public const string MemoriesKey = "DAILY_MEMORIES_PLAYED";
    private const float TickSeconds = 1;

    private const string ClaimTerm = "ClaimChest";
    private const int MemoriesNeeded = 5;
    private const float BarWidth = 100;
    private const float PunchScale = 0.9f;
    private const float PunchSeconds = 0.5f;

    /// <summary>
    /// The length of the wait as given when the countdown began; it isn't reduced as time passes.
    /// </summary>
    private TimeSpan ts;
    private FrameTask? countdown;

    [Authored] public required SceneObject TodayPanel { get; init; }
    [Authored] public required SceneObject PastPanel { get; init; }
    [Authored] public required SceneObject FuturePanel { get; init; }
    [Authored] public required SceneObject lockIcon { get; init; }
    [Authored] public required UiText timeText { get; init; }
    [Authored] public required Sprite darkBG { get; init; }
    [Authored] public required Sprite lightBG { get; init; }
    [Authored] public required UiImage image { get; init; }
    [Authored] public required UiButton button { get; init; }
    [Authored] public required ParticleEmitter claimParticles { get; init; }
    [Authored] public bool isDaily { get; init; }
    [Authored] public required Sprite silhouetteSprite { get; init; }
    [Authored] public required Sprite closedChestSprite { get; init; }
    [Authored] public required UiImage chestImage { get; init; }
    [Authored] public required UiRect barMask { get; init; }
    [Authored] public required UiText barText { get; init; }
    [Authored] public float barMaxFill { get; init; } = 406;

    public bool canClaim { get; private set; }

    /// <summary>
    /// Gives the two largest units, or seconds alone: 65 minutes become 1H 05M, 5 minutes and 7
    /// seconds 05M 07S, and 9 seconds 9S. Days stop at 31, and a negative span gives 0S, so an
    /// overdue countdown shows no minus sign.
    /// </summary>
    public static string FormatTimeSpan(TimeSpan t)
    {
        var (days, hours) = (Math.Clamp(t.Days, 0, 31), Math.Max(t.Hours, 0));
        var (minutes, seconds) = (Math.Max(t.Minutes, 0), Math.Max(t.Seconds, 0));
        return days > 0 ? $"{days}{Unit('D')} {hours}{Unit('H')}"
            : hours > 0 ? $"{hours}{Unit('H')} {minutes:D2}{Unit('M')}"
            : minutes > 0 ? $"{minutes:D2}{Unit('M')} {seconds:D2}{Unit('S')}"
            : $"{seconds}{Unit('S')}";

        static string Unit(char letter) => $"<size=80%>{letter}</size>";
    }

    public void SetWaiting(TimeSpan t)
    {
        Show(TodayPanel, claimable: false);
        timeText.Text = FormatTimeSpan(t);
        lockIcon.SetActive(true);
        RestartCountdown(t);
    }

    public void SetDailyWaiting(TimeSpan t, int memories)
    {
        // A negative time means that the wait is over but levels are still missing, so the text
        // shows progress such as 3/5. While time is left, the stored count goes back to zero and
        // the text shows the time.
        var isOver = t < TimeSpan.Zero;
        if (!isOver)
            Preferences.SetInt(MemoriesKey, 0);
        Preferences.Save();
        ShowDaily(silhouetteSprite, memories, isOver ? $"{memories}/{MemoriesNeeded}" : FormatTimeSpan(t), claimable: false);
        RestartCountdown(t);
    }

    public void SetDailyClaimable() => ShowDaily(closedChestSprite, MemoriesNeeded, GameHandler.Get(ClaimTerm), claimable: true);

    public void SetClaimable()
    {
        Show(TodayPanel, claimable: true);
        timeText.Text = GameHandler.Get(ClaimTerm);
        lockIcon.SetActive(false);
    }

    public void SetClaimed() => Show(PastPanel, claimable: false);

    public void SetHidden() => Show(FuturePanel, claimable: false);

    /// <summary>
    /// Starts no timer: it turns the button off and darkens the image. The timer belongs to
    /// SetWaiting and SetDailyWaiting.
    /// </summary>
    public void StartCountdown() => (button.Interactable, image.Sprite) = (false, darkBG);

    public void Claim()
    {
        Tween.Scale(this, Owner.LocalScale * PunchScale, PunchSeconds).Eased(Ease.Punch);
        // An ordinary cell moves to its past panel by itself, while the daily one keeps its look
        // until the caller sets a new state.
        if (!isDaily)
            SetClaimed();
    }

    private void Show(SceneObject shown, bool claimable)
    {
        // Switches on the chosen panel and the other two off, so one panel shows at a time.
        Array.ForEach([TodayPanel, PastPanel, FuturePanel], panel => panel.SetActive(panel == shown));
        image.Sprite = claimable ? lightBG : darkBG;
        Offer(claimable);
    }

    private void ShowDaily(Sprite chest, int memories, string text, bool claimable)
    {
        (chestImage.Sprite, barText.Text) = (chest, text);
        // The bar grows in height: with 3 of 5 levels and a full height of 406 it is 406 * 3 / 5 =
        // 243.6. The float comes first, so the division keeps its fraction.
        barMask.Size = new(BarWidth, barMaxFill * memories / MemoriesNeeded);
        Offer(claimable);
    }

    private void Offer(bool claimable)
    {
        canClaim = button.Interactable = claimable;
        if (claimable)
            claimParticles.Play();
        else
            claimParticles.Stop();
    }

    private void RestartCountdown(TimeSpan t)
    {
        ts = t;
        // Stops the earlier countdown, or two of them would write to the same label and both set a
        // state at the end.
        countdown?.Stop();
        countdown = Run(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        var started = Time.RealNow;
        TimeSpan remaining;
        do
        {
            yield return Yielders.Get(TickSeconds);
            // Measured from the real start time instead of by counting ticks, so late ticks don't
            // add up to a slow clock.
            remaining = ts - TimeSpan.FromSeconds(Time.RealNow - started);
            (isDaily ? barText : timeText).Text = FormatTimeSpan(remaining);
        }
        while (remaining >= TimeSpan.Zero);

        // Cleared first because SetWaiting and SetDailyWaiting stop the running countdown, which
        // at this point would be this very routine.
        countdown = null;
        // Wins beyond five count as five, so the comparison below still holds.
        var memories = Math.Clamp(Preferences.GetInt(MemoriesKey), 0, MemoriesNeeded);
        if (!isDaily)
            SetClaimable();
        else if (memories == MemoriesNeeded)
            SetDailyClaimable();
        else
            SetDailyWaiting(remaining, memories);
    }
}
