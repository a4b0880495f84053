/*
 * Strokes a path traced through the X and Y of the points, and keeps that path from one draw to
 * the next. Each draw compares the points with those last traced, and traces anew only where they
 * differ.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws a line with round ends and corners through points, flat in the plane of the first one.</summary>
public sealed class LineRenderer : Renderer, IColored
{
    /// <summary>
    /// A copy, as the list in Points can be edited in place with nothing to tell of it.
    /// </summary>
    private readonly List<Vector2> traced = [];
    private SKPath? path;

    [Authored] public List<Vector3> Points { get; init; } = [];
    [Authored] public float Width { get; set; } = 0.1f;
    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public bool InWorldSpace { get; set; } = true;

    /// <summary>
    /// The first point's Z is applied before the object's own placement; without points it is 0.
    /// </summary>
    protected internal override Matrix4x4 Placement =>
        Matrix4x4.CreateTranslation(0, 0, Points.Count > 0 ? Points[0].Z : 0)
        * (InWorldSpace ? Matrix4x4.Identity : base.Placement);

    protected override void OnDestroyed() => path?.Dispose();

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Points.Count < 2 || Width <= 0)
            return;
        if (path is null || HasMoved())
        {
            traced.Clear();
            foreach (var point in Points)
                traced.Add(point.XY());
            path?.Dispose();
            path = painter.Trace(CollectionsMarshal.AsSpan(traced), closed: false);
        }
        painter.Stroke(path, Width, Color, Material);
    }

    /// <summary>
    /// Z is left out, since the path is flat: a point going from (1, 2, 0) to (1, 2, 5) keeps it.
    /// </summary>
    private bool HasMoved()
    {
        if (traced.Count != Points.Count)
            return true;
        for (var i = 0; i < traced.Count; i++)
        {
            if (traced[i] != Points[i].XY())
                return true;
        }
        return false;
    }
}
