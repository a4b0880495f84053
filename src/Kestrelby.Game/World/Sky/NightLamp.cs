/*
 * Switches a lamp's glow, fade and mask on together, a short delay after the object is enabled and
 * not before its room is unlocked. Only the renderers are switched here; NightObject sets their
 * alpha.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.World.Sky;

/// <summary>A light of the evening, which comes on a moment after it is shown, unless its room is still locked.</summary>
public sealed class NightLamp : SceneComponent
{
    private const float DelaySeconds = 0.25f;

    private FrameTask? slowEnableRoutine;

    [Authored] public required SpriteRenderer glow { get; init; }
    [Authored] public required SpriteRenderer fade { get; init; }
    /// <summary>
    /// Without an authored mask, one on the same object is used, and a lamp may have none.
    /// </summary>
    [Authored] public SpriteMask? mask { get => field.IfExists() ?? GetComponent<SpriteMask>(); init; }
    [Authored] public float glowAlpha { get; init; } = 1;
    [Authored] public bool hideUnderRoof { get; init; }

    protected override void OnEnabled() => slowEnableRoutine = Run(SlowEnable());

    protected override void OnDisabled() => slowEnableRoutine?.Stop();

    private IEnumerator<Wait> SlowEnable()
    {
        // The renderers keep their state while the object is disabled, so they must be put out
        // before each new delay.
        Switch(on: false);
        yield return Yielders.Get(DelaySeconds);
        // A lamp outside any room finds no HouseRoom and comes on after the delay alone.
        if (GetComponentInParent<HouseRoom>() is { Unlocked: false } room)
            yield return Wait.Until(() => room.Unlocked);
        Switch(on: true);
    }

    private void Switch(bool on)
    {
        glow.Enabled = fade.Enabled = on;
        mask.IfExists()?.Enabled = on;
    }
}
