using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Lets the alpha of its group swing with the time.</summary>
public sealed class AlphaAnim : SceneComponent
{
    [Authored] public float alphaAmp { get; init; } = 1;

    /// <summary>Scales the alpha, not the pace.</summary>
    [Authored] public float speed { get; init; } = 1;

    protected override void OnFrame() => GetComponent<UiGroup>()?.Alpha = (alphaAmp * MathF.Sin(Time.Now) + 1) * speed;
}
