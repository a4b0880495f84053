/*
 * Shows one gained amount and then destroys its owner, so each label serves for a single call of
 * Display, with FloatingLabel doing the motion.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.UI.Effects;

/// <summary>A "+N" label on a canvas that floats up and is gone.</summary>
public sealed class CoinAmountGained : SceneComponent
{
    private const float Depth = -850;
    private const float FadeSeconds = 0.2f;
    private const float Rise = 100;

    [Authored] public required UiText CoinText { get; init; }

    public void Display(int coinAmount)
    {
        Owner.LocalPosition = new(0, 0, Depth);
        AudioHandler.Instance.PlayNewSound(AudioHandler.Instance.achievementCoins);
        CoinText.Text = $"+{coinAmount}";
        // The fades end after 0.2 + 2 + 0.2 = 2.4 seconds and the rise after 3, so the label is
        // already invisible when destroyed.
        FloatingLabel.Play(RequireComponent<UiGroup>(), FadeSeconds, Rise).OnComplete(Owner.Destroy);
    }
}
