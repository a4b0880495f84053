/*
 * Flies one coin to the HUD's coin image along curves authored on the component, then plays a
 * sound and destroys the coin's object. Fly starts two tweens side by side, one for scale and
 * alpha and one for position, and only the position tween ends the flight, through Arrive.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Puzzle.Hud;

namespace Kestrelby.Game.Puzzle.Popups.AfterPuzzle;

/// <summary>One coin on its way from the jar of extra words to the HUD.</summary>
public sealed class AfterPuzzleEWBCoin : SceneComponent
{
    [Authored] public required Curve xOffsetCurve { get; init; }
    [Authored] public required Curve yCurve { get; init; }
    [Authored] public required Curve scaleCurve { get; init; }
    [Authored] public required Curve alphaCurve { get; init; }

    /// <param name="balance">What the HUD shows once this coin is in; null leaves the counting to the HUD.</param>
    public void Fly(long? balance)
    {
        var (start, startScale, image) = (Owner.Position, Owner.LocalScale, RequireComponent<UiImage>());
        // Without a HUD the target is the start itself, so the coin still runs its curves and is
        // destroyed. Keeping the start's Z holds the flight in the coin's own plane.
        var targetPos = (PuzzleUIHandler.Instance.IfExists()?.coinImage.Position ?? start).WithZ(start.Z);
        // The alpha curve is read on the scale curve's clock; its own length plays no part.
        Tween.Value(this, 0, 1, scaleCurve.Length, progress =>
            (Owner.LocalScale, image.Alpha) = (startScale * scaleCurve.At(progress), alphaCurve.At(progress)));
        Tween.Value(this, 0, 1, yCurve.Length, progress =>
                Owner.Position = Maths.Lerp(start, targetPos, yCurve.At(progress)) + Vector3.UnitX * xOffsetCurve.At(progress))
            .OnComplete(() => Arrive(balance));
    }

    private void Arrive(long? balance)
    {
        if (balance is { } coins)
            PuzzleUIHandler.Instance.IfExists()?.coinsText.Text = MetaGameManager.GetPrettyNumber(coins);
        AudioHandler.Instance.PlayCoinGetSound();
        Owner.Destroy();
    }
}
