namespace Kestrelby.Engine.Isometry;

/// <summary>An upright box in isometric units.</summary>
public readonly record struct IsoBox(Vector3 Min, Vector3 Max)
{
    private const float Touching = 0.001f;

    public Vector3 Size => Max - Min;

    public Vector3 Center => (Min + Max) / 2;

    /// <summary>The middle of its underside.</summary>
    public Vector3 Foot => Center with { Z = Min.Z };

    /// <summary>The upright rectangle that it covers in the world.</summary>
    public Rect WorldArea => Rect.FromCorners(
        new Vector2(Min.X - Max.Y, Min.Z - (Max.X + Max.Y) / 2) * IsoSpace.Unit,
        new Vector2(Max.X - Min.Y, Max.Z - (Min.X + Min.Y) / 2) * IsoSpace.Unit);

    public static IsoBox Around(IEnumerable<Vector3> points) =>
        points.Select(point => new IsoBox(point, point)).Aggregate((all, next) => all.Union(next));

    public IsoBox Union(IsoBox other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public IsoBox Moved(Vector3 by) => new(Min + by, Max + by);

    public IsoBox Grown(Vector3 by) => new(Min - by, Max + by);

    /// <summary>The four corners of its underside.</summary>
    public Vector3[] Underside() => [Min, Min with { X = Max.X }, Max with { Z = Min.Z }, Min with { Y = Max.Y }];

    public bool Overlaps(IsoBox other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>How far along a ray, in lengths of its direction, the box begins; null when the ray misses it.</summary>
    public float? Entry(Vector3 origin, Vector3 direction)
    {
        var (enters, leaves) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (Min[axis] - origin[axis], Max[axis] - origin[axis]);
            if (direction[axis] != 0)
            {
                (low, high) = (low / direction[axis], high / direction[axis]);
                (enters, leaves) = (MathF.Max(enters, MathF.Min(low, high)), MathF.Min(leaves, MathF.Max(low, high)));
            }
            else if (low > 0 || high < 0)
                return null;
        }

        return enters <= leaves + Touching ? enters : null;
    }

    /// <summary>Whether the two, each grown by a margin, cover a common part of the screen.</summary>
    public bool SharesScreenWith(IsoBox other, float margin)
    {
        var (low, high) = (other.Min - Max, other.Max - Min);
        return MathF.Max(low.X, MathF.Max(low.Y, low.Z)) < MathF.Min(high.X, MathF.Min(high.Y, high.Z)) + margin;
    }

    /// <summary>
    /// Negative when this box is behind the other, positive when before it, and zero when neither can hide the other.
    /// </summary>
    /// <remarks>Boxes that cut into each other are judged along the axis on which they would part soonest.</remarks>
    public int CompareDepth(IsoBox other)
    {
        var (behind, before) = (Least(Max - other.Min), Least(other.Max - Min));
        return behind < Touching && before < Touching ? 0 : MathF.Abs(behind - before) < Touching ? 0 : behind.CompareTo(before);
    }

    private static float Least(Vector3 depths) => MathF.Min(depths.X, MathF.Min(depths.Y, depths.Z));
}
