/*
 * Starts one endless scale tween towards scaleTo on the first frame; the settings are read only
 * then.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Pulses its object without end.</summary>
public sealed class Scaler : SceneComponent
{
    /// <summary>
    /// When on, the scale swings there and back; when off, each round starts over from the
    /// beginning.
    /// </summary>
    [Authored] public bool pingpong { get; init; } = true;
    [Authored] public float time { get; init; } = 1;
    [Authored] public Vector3 scaleTo { get; init; } = new(2);
    [Authored] public Ease tweenType { get; init; } = Ease.InOutSine;

    protected override void OnFirstFrame()
    {
        var pulse = Tween.Scale(this, scaleTo, time).Eased(tweenType);
        if (pingpong)
            pulse.PingPong();
        else
            pulse.Loop();
    }
}
