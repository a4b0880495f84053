/*
 * Runs one star from its wait to its removal. OnFirstFrame starts Fly, which waits, reports
 * onCreated, then fades in, spins and moves the image; Swell takes over on landing and ends by
 * destroying the owner and calling onComplete. The delay must be set before the first frame, where
 * the wait begins.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.UI.Effects;

/// <summary>One star on its curve to a task, where it swells and fades.</summary>
public sealed class StarEffectObject : SceneComponent
{
    private const float FadeInSeconds = 0.15f;
    private const float FlightSeconds = 1;
    private const float SwellSeconds = 0.75f;
    private const float SwollenScale = 1.75f;
    private const float CurveWobble = 0.1f;

    [Authored] public required SceneObject StarImage { get; init; }
    [Authored] public required SceneObject targetTransform { get; init; }
    [Authored] public required SceneObject controlPointTransform { get; init; }
    [Authored] public required UiGroup cg { get; init; }
    [Authored] public float delay { get; set; }
    [Authored] public AudioClip? starsClip { get; init; }

    public Action? onCreated { get; set; }

    public Action? onComplete { get; set; }

    protected override void OnFirstFrame() => Run(Fly());

    private IEnumerator<Wait> Fly()
    {
        yield return Yielders.Get(delay);
        // Shifts the bend one unit left and up to 0.1 up or down, so that stars sent in a row fly
        // slightly different curves.
        var control = controlPointTransform.Position + new Vector3(-1, Chance.Range(-CurveWobble, CurveWobble), 0);
        onCreated?.Invoke();

        Tween.Alpha(cg, 1, FadeInSeconds).Eased(Ease.InOutSine);
        // A full turn over the same second as the flight, so the star lands at the angle it left
        // with.
        Tween.Turn(StarImage, Vector3.UnitZ, 360, FlightSeconds).Eased(Ease.OutSine);
        Tween.MoveBezier(StarImage, StarImage.Position, control, control, targetTransform.Position, FlightSeconds)
            .Eased(Ease.InOutSine)
            .OnComplete(Swell);
    }

    private void Swell()
    {
        AudioHandler.Instance.PlayNewSound(starsClip);
        Tween.Alpha(cg, 0, SwellSeconds);
        // The fade takes the same 0.75 seconds, so the star is invisible when destroyed. In all,
        // onComplete comes about 1.75 seconds after the delay.
        Tween.Scale(StarImage, SwollenScale, SwellSeconds).OnComplete(() =>
        {
            Owner.Destroy();
            onComplete?.Invoke();
        });
    }
}
