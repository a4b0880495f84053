/*
 * Counts seconds down on a bar and a label. Setup fills the bar without starting it, StartTimer
 * sets it going with a callback, and OnFrame takes off the frame time until none is left.
 * StopTimer pauses without calling back, so StartTimer can resume from the same time.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

/// <summary>A bar that counts seconds down.</summary>
public sealed class TriviaTimer : SceneComponent
{
    private Action? TimeEnded;

    [Authored] public required UiText SecondsLeft { get; init; }
    [Authored] public required UiRect Progress { get; init; }
    [Authored] public float ProgressFullWidth { get; init; }

    public float MaxTime { get; private set; }
    public float CurrentTime { get; private set; }
    public bool IsCounting { get; private set; }

    protected override void OnFrame()
    {
        if (!IsCounting)
            return;

        CurrentTime -= Time.Delta;
        ShowTime();
        IsCounting = CurrentTime > 0;
        // The count is already off here, so the callback may start the timer again.
        if (!IsCounting)
            TimeEnded?.Invoke();
    }

    public void Setup(float maxTime)
    {
        MaxTime = CurrentTime = maxTime;
        ShowTime();
    }

    public void StartTimer(Action? timeEnded) => (TimeEnded, IsCounting) = (timeEnded, true);

    public void StopTimer() => IsCounting = false;

    private void ShowTime()
    {
        // At zero the division is skipped, so a MaxTime of 0 is harmless. The label rounds up: 2.1
        // seconds show as 3.
        var left = Math.Max(CurrentTime, 0);
        Progress.Size = new(left > 0 ? ProgressFullWidth * left / MaxTime : 0, Progress.Height);
        SecondsLeft.Text = $"{MathF.Ceiling(left)}";
    }
}
