using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Shapes;

namespace Kestrelby.Game.Puzzle.Wheel.Line;

/// <summary>Draws a smooth curve through points with every line renderer at or below it, such as a core and its halo.</summary>
public sealed class CurvedLineRenderer : SceneComponent
{
    private Vector3[] linePositions = [];

    [Authored] public float lineSegmentSize { get; init; } = 0.15f;

    private List<LineRenderer> Lines => field ??= GetComponentsInChildren<LineRenderer>();

    public void SetPointsToLine(List<Vector3> points)
    {
        if (points.SequenceEqual(linePositions))
            return;

        linePositions = [.. points];
        var smoothed = LineSmoother.SmoothLine(linePositions, lineSegmentSize);
        Lines.ForEach(line => line.SetPoints(smoothed));
    }

    public void Clear() => SetPointsToLine([]);
}
