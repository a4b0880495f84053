using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>How the parts of a face move in one expression, each from 0 to 100.</summary>
[Authored]
public sealed class TamsaExpression
{
    private static readonly Curve Straight = Curve.Eased(Ease.Linear, 0, 100);

    public Curve jawDownCurve { get; init; } = Straight;
    public Curve openMouthCurve { get; init; } = Straight;
    public Curve closedMouthCurve { get; init; } = Straight;
    public Curve shrugCurve { get; init; } = Straight;
    public Curve blinkCurve { get; init; } = Straight;
    public Curve gazeCurve { get; init; } = Straight;
    public Curve smileCurve { get; init; } = Straight;
}
