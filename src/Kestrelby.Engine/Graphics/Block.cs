namespace Kestrelby.Engine.Graphics;

/// <summary>One part of a <see cref="BlockRenderer"/>: a box whose corners may be rounded as far as a cylinder.</summary>
public sealed class Block
{
    private const int CornerSteps = 5;

    [Authored] public Vector3 Size { get; init; } = Vector3.One;
    [Authored] public Vector3 At { get; init; }
    [Authored] public Color Color { get; init; } = Color.White;
    [Authored] public float Round { get; init; }

    /// <summary>The rounded outline is seen from above, as on a knob, instead of from the front.</summary>
    [Authored] public bool Upright { get; init; }

    /// <summary>Covers the front end.</summary>
    [Authored] public Sprite? Face { get; init; }

    internal Vector3 Min => At - Size / 2;

    internal Vector3 Max => At + Size / 2;

    /// <summary>The size in the space where the outline lies in x and y.</summary>
    internal Vector3 Extent => Upright ? new(Size.X, Size.Z, Size.Y) : Size;

    /// <summary>Anticlockwise, seen from the front.</summary>
    internal Vector2[] Outline => field ??= Trace();

    private Vector2[] Trace()
    {
        var half = Extent.XY() / 2;
        var radius = Math.Min(Round, Math.Min(half.X, half.Y));
        var steps = radius > 0 ? CornerSteps : 0;
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        return
        [
            .. from quarter in Enumerable.Range(0, corners.Length)
               from step in Enumerable.Range(0, steps + 1)
               let angle = (quarter + (float)step / CornerSteps) * MathF.PI / 2
               select corners[quarter] * (half - new Vector2(radius)) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius,
        ];
    }
}
