using Kestrelby.Engine.Animation;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Effects;

/// <summary>The motion of a label that pops up, rises and fades.</summary>
public static class FloatingLabel
{
    private const float PopSeconds = 0.4f;
    private const float Overshoot = 1.3f;
    private const float HoldSeconds = 2;
    private const float RiseSeconds = 3;

    /// <summary>Answers with the rise, which ends last.</summary>
    public static Tween Play(UiGroup label, float fadeSeconds, float rise)
    {
        Tween.Scale(label, 1, PopSeconds).From(Vector3.Zero).Eased(Ease.OutBack, Overshoot);
        Tween.Alpha(label, 1, fadeSeconds).OnComplete(() => Tween.Alpha(label, 0, fadeSeconds).Delay(HoldSeconds));
        return Tween.MoveLocalY(label, label.Owner.Position.Y + rise, RiseSeconds);
    }
}
