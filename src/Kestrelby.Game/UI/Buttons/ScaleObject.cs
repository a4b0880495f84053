/*
 * Scales an object down on Shrink and back with a small overshoot on Expand, both relative to the
 * size recorded on the first frame. Subclasses redirect the effect to another object through
 * Scaled.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Shrinks its object under the finger and lets it spring back.</summary>
public class ScaleObject : SceneComponent
{
    private const float StepSeconds = 0.1f;

    public Vector3 originalSize { get; set; } = Vector3.One;

    public bool IsShrunk => Scaled.LocalScale.X < originalSize.X;

    protected virtual SceneObject Scaled => Owner;

    protected override void OnFirstFrame() => originalSize = Owner.LocalScale;

    public void Shrink() => ScaleTo(0.85f, Ease.OutSine);

    /// <summary>
    /// Overshoots to 1.15 and then settles at 1, in two steps of 0.1 s.
    /// </summary>
    public void Expand() => ScaleTo(1.15f, Ease.OutSine).OnComplete(() => ScaleTo(1, Ease.InSine));

    private Tween ScaleTo(float factor, Ease ease) => Tween.Scale(Scaled, originalSize * factor, StepSeconds).Eased(ease);
}
