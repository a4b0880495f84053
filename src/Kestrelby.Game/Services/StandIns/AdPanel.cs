/*
 * Runs a countdown frame by frame in place of an ad and answers through the callback given to
 * Play: true from the end of the countdown, false from Skip. Play has to come first, as it stores
 * the callback and starts the coroutine.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Counts down where an ad would play, and can be skipped.</summary>
public sealed class AdPanel : StandInDialog
{
    private const float Seconds = 5;

    private Action<bool>? done;

    [Authored] public required UiText Countdown { get; init; }
    [Authored] public required UiImage Progress { get; init; }
    [Authored] public required UiText Hint { get; init; }

    /// <summary>Answers whether it ran to the end.</summary>
    public void Play(bool rewarded, Action<bool> onDone)
    {
        done = onDone;
        Hint.Text = GameHandler.Get(rewarded ? "StandIn/AdRewardHint" : "StandIn/AdBreakHint");
        Run(CountDown());
    }

    public void Skip() => Close(() => done?.Invoke(false));

    private IEnumerator<Wait> CountDown()
    {
        // The count also stops when the dialog begins to close.
        for (var left = Seconds; left > 0 && !IsClosing; left -= Time.RealDelta)
        {
            // Rounded up, so the text does not reach 0 while time is left: with 4.2 of 5 seconds
            // to go it reads 5 and the bar stands at 0.16.
            Countdown.Text = $"{MathF.Ceiling(left):0}";
            Progress.FillAmount = 1 - left / Seconds;
            yield return Wait.NextFrame;
        }

        Close(() => done?.Invoke(true));
    }
}
