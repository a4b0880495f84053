using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Writing;

/// <summary>Carries the settings of a curved text; the text itself is drawn straight.</summary>
public sealed class WarpText : SceneComponent
{
    [Authored] public Curve VertexCurve { get; init; } = new((0, 0), (0.25f, 2), (0.5f, 0), (0.75f, 2), (1, 0));
    [Authored] public float AngleMultiplier { get; init; } = 1;
    [Authored] public float SpeedMultiplier { get; init; } = 1;
    [Authored] public float CurveScale { get; init; } = 1;
}
