namespace Kestrelby.Engine.Figures;

/// <summary>How a stretched and turned ball looks from the front: the unit circle under (x, y) to (a x, b x + c y).</summary>
internal readonly struct Ellipse
{
    private const float Least = 1e-5f;

    private readonly float a;
    private readonly float b;
    private readonly float c;

    public Ellipse(in Matrix4x4 ball)
    {
        var (across, up) = (new Vector3(ball.M11, ball.M21, ball.M31), new Vector3(ball.M12, ball.M22, ball.M32));
        a = across.Length() + Least;
        b = Vector3.Dot(across, up) / a;
        c = MathF.Sqrt(MathF.Max(0, up.LengthSquared() - b * b)) + Least;
        Centre = ball.Translation.XY();
    }

    public Vector2 Centre { get; }

    public float Radius => MathF.Max(a, MathF.Abs(b) + c);

    public Vector2 NormalAt(Vector2 onCircle) =>
        Vector2.Normalize(new(onCircle.X / a - onCircle.Y * b / (a * c), onCircle.Y / c));

    /// <summary>From the centre to the point that lies farthest in a direction.</summary>
    public Vector2 Reach(Vector2 direction)
    {
        var onCircle = Vector2.Normalize(new(a * direction.X + b * direction.Y, c * direction.Y));
        return new Vector2(a * onCircle.X, b * onCircle.X + c * onCircle.Y);
    }

    /// <summary>Where a point within it lies in the unit circle.</summary>
    public Vector2 SlopeAt(Vector2 point)
    {
        var x = (point.X - Centre.X) / a;
        return new Vector2(x, (point.Y - Centre.Y - b * x) / c);
    }
}
