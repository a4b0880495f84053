/*
 * Turns an event result into an EventTrack and shows it as a filling bar with a count of levels
 * done. SetProperties comes first: it stores the track that the read-only properties draw on, then
 * starts a coroutine that sizes the bar and tweens the yellow fill.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>The bar under an event's milestones, which fills as far as the levels done.</summary>
public sealed class EventPopupProgressBar : SceneComponent
{
    private const float FillDelay = 0.3f;
    private const float FillSeconds = 0.5f;

    private EventTrack track;

    [Authored] public required UiRect bar { get; init; }
    [Authored] public required UiRect yellowBar { get; init; }
    [Authored] public required UiText markerText { get; init; }

    /// <summary>Rides on the end of the fill by its anchor, as its arrow would.</summary>
    [Authored] public SceneObject? Marker { get; init; }

    [Authored] public SceneObject? MarkerArrow { get; init; }

    public long RewardsAmount => track.Rewards;
    public long CurrentReward => track.Reached;
    public long NextReward => track.NextReward;
    /// <summary>
    /// A share under 0.4 reads as 0: 1 of 4 milestones gives 0, 2 of 4 gives 0.5.
    /// </summary>
    public float NormalizedActivePosition => track.ActivePosition;
    public float TotalWidth => RequireComponent<UiRect>().Width;
    public float YellowBarWidth => yellowBar.Width;

    public void SetProperties(EventResult er)
    {
        track = EventTrack.Of(er);
        markerText.Text = $"{track.Done}";
        Run(FillOnceLaidOut());
    }

    public void AnimateBar(float from, float to, float delay, float time) =>
        Tween.Value(this, from, to, time, width => yellowBar.Width = width).Delay(delay);

    private IEnumerator<Wait> FillOnceLaidOut()
    {
        // TotalWidth is read after this wait, when layout has had a frame to settle. At a width of
        // 600 with 3 of 10 levels done, the fill then runs from 0 to 180.
        yield return Wait.NextFrame;
        bar.Width = TotalWidth;
        AnimateBar(0, TotalWidth * track.Fraction, FillDelay, FillSeconds);
    }
}
