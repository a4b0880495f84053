/*
 * Counts a label down in steps of one minute, from the authored hours and minutes to 0h:00m, and
 * then stops without telling anyone. The remaining time lives in the two properties themselves.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.LiveOps.DailyReward.Boxes;

/// <summary>A label that counts hours and minutes down, by minutes of play and not by the clock.</summary>
public sealed class DailyRewardCountdown : SceneComponent
{
    private const float MinuteSeconds = 60;

    [Authored] public required UiText countDownText { get; init; }
    [Authored] public int hours { get; set; } = 3;
    [Authored] public int minutes { get; set; } = 59;

    protected override void OnCreated() => countDownText.Text = $"{hours}h:{minutes}m";

    protected override void OnEnabled() => Run(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        // Borrows from the hours when the minutes run out: 1h:00m is followed by 0h:59m. With both
        // at zero the loop doesn't start.
        while (hours > 0 || minutes > 0)
        {
            yield return Yielders.Get(MinuteSeconds);
            (hours, minutes) = minutes > 0 ? (hours, minutes - 1) : (hours - 1, 59);
            countDownText.Text = $"{hours}h:{minutes:D2}m";
        }
    }
}
