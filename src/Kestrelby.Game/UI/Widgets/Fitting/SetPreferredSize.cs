/*
 * Calls the inherited Resize at once on enabling and then every second until disabled, with
 * ScaleFor giving one clamped factor for both axes.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Scales its sprite towards the width of the view, within limits, once a second.</summary>
public sealed class SetPreferredSize : SpriteFitter
{
    private const float PauseSeconds = 1;

    [Authored] public Vector3 minScale { get; init; } = Vector3.One;
    [Authored] public Vector3 maxScale { get; init; } = Vector3.One;

    protected override void OnEnabled() => CallEvery(PauseSeconds, Resize, firstAfter: 0);

    protected override void OnDisabled() => CancelCalls();

    protected override Vector3 ScaleFor(Vector2 viewSize, Vector2 spriteSize)
    {
        // Only the X of each limit is read; with both at their default the scale comes out as 1.
        var scale = Maths.Clamp(viewSize.X / (spriteSize.X * Owner.LocalScale.X), minScale.X, maxScale.X);
        return new(scale, scale, 1);
    }
}
