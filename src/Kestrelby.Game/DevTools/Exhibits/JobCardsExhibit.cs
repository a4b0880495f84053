using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Shows a job's card over a timer that runs round and round, and the overlay of the job once it is chosen.</summary>
public sealed class JobCardsExhibit : SceneComponent
{
    private const float RoundSeconds = 10;

    [Authored] public required TriviaTimer Timer { get; init; }
    [Authored] public required Template ChosenJob { get; init; }

    protected override void OnFirstFrame() => StartRound();

    public void Choose() => ChosenJob.Instantiate<JobSpinnerSelectedJobOverlay>(Owner).SetCategory(1);

    private void StartRound()
    {
        Timer.Setup(RoundSeconds);
        Timer.StartTimer(StartRound);
    }
}
