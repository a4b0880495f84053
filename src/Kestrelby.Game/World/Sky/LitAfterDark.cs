using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.World.Sky;

/// <summary>Shows the sprites below it from dusk to dawn, as lit windows and street lamps are.</summary>
public sealed class LitAfterDark : SceneComponent
{
    private float shown = -1;

    /// <summary>The roof, for lights that come and go with it.</summary>
    [Authored] public AlphaScript? FadesWith { get; init; }

    protected override void OnAfterFrame()
    {
        var alpha = (NightObject.instance.IfExists()?.Darkness ?? 0) * (FadesWith.IfExists()?.alpha ?? 1);
        if (alpha == shown)
            return;

        shown = alpha;
        foreach (var light in GetComponentsInChildren<SpriteRenderer>())
            (light.Color, light.Enabled) = (light.Color.WithAlpha(alpha), alpha > 0);
    }
}
