/*
 * Runs a three-step hint by sliding parts along X. StageOne starts by itself on the first frame,
 * parking the parts off screen and bringing in the first panel; StageTwo swaps the panels and
 * brings in the masks and hand; StageThree closes the popup. The stages are meant to be called in
 * that order, as each slide starts where the last stage left its part.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>A hint in two panels that explains extra words and points at their jar.</summary>
public sealed class FirstExtraWord : SceneComponent
{
    private const float OffScreenX = 2000;
    private const float HandX = 430;
    private const float SlideSeconds = 0.25f;

    [Authored] public required SceneObject circleMasks { get; init; }
    [Authored] public required SceneObject okPanel1 { get; init; }
    [Authored] public required SceneObject okPanel2 { get; init; }
    [Authored] public required SceneObject hand { get; init; }

    protected override void OnFirstFrame() => StageOne();

    public void StageOne()
    {
        // Only X changes, so the authored height and depth survive. The hand is not parked here
        // and slides in from its authored place.
        foreach (var part in new[] { circleMasks, okPanel1, okPanel2 })
            part.LocalPosition = part.LocalPosition with { X = OffScreenX };
        Tween.Alpha(RequireComponent<UiGroup>(), 1, 0.5f).Eased(Ease.InOutSine);
        // The sound gets the same delay, to start with the slide.
        Slide(okPanel1, 0).Delay(SlideSeconds);
        AudioHandler.Instance.PlayTalkSlideInSound(SlideSeconds);
    }

    public void StageTwo()
    {
        // The old panel leaves towards negative X while the new one arrives from positive X, so
        // both move the same way.
        Slide(okPanel1, -OffScreenX);
        Slide(okPanel2, 0);
        Slide(circleMasks, 0);
        Slide(hand, HandX);
        AudioHandler.Instance.PlayTalkSlideInSound();
    }

    public void StageThree()
    {
        RequireComponent<ClosePopup>().Close();
        AudioHandler.Instance.PlayTalkSlideOutSound();
    }

    private static Tween Slide(SceneObject part, float x) => Tween.MoveLocalX(part, x, SlideSeconds).Eased(Ease.InOutSine);
}
