/*
 * Flattens solids along the world's z, with the viewer towards -z, and adds them to a FigureMesh
 * as lit vertices. Each shape notes mesh.Count, adds a centre and then its rings from the inside
 * out, and passes that start to FillRings, so these vertices must stay together and in order. Limb
 * and Mark spend fewer vertices on balls that are small in pixels.
 */
namespace Kestrelby.Engine.Figures;

/// <summary>Turns solids, given as the matrices that take a unit ball or cube into the world, into shaded outlines.</summary>
internal static class Silhouettes
{
    private const int FewestCorners = 8;
    /// <summary>
    /// Shading keeps circles of up to 40 points ready; a higher limit would have larger ones made
    /// anew on each call.
    /// </summary>
    private const int MostCorners = 40;
    private const float InnerRing = 0.7f;
    private const float DegreesPerRing = 28;
    private const float BoxSlope = 0.95f;

    // Software drawing pays for each triangle, so balls under these radii in pixels get fewer.
    private const float PlainRadius = 9;
    private const float CoarseMarkRadius = 30;

    /// <summary>The smallest convex shape round two balls, which may be one and the same.</summary>
    public static void Limb(FigureMesh mesh, in Matrix4x4 start, in Matrix4x4 finish, Color color)
    {
        var (first, second) = (new Ellipse(start), new Ellipse(finish));
        var radius = MathF.Max(first.Radius, second.Radius) / mesh.Pixel;
        // Grows with the root of the radius: 4 pixels give 8 corners, 25 give 20, and 100 or more
        // give 40.
        var corners = Math.Clamp((int)(MathF.Sqrt(radius) * 4), FewestCorners, MostCorners);
        var centre = mesh.Count;
        mesh.Add((first.Centre + second.Centre) / 2, Shading.Lit(color, default));

        // Each corner's normal, and the ball whose edge lies farther along it, serve every ring.
        var around = Shading.Circle(corners);
        Span<(Vector2 Normal, Vector2 Centre, Vector2 Reach)> edge = stackalloc (Vector2, Vector2, Vector2)[corners];
        for (var corner = 0; corner < corners; corner++)
        {
            var normal = first.NormalAt(around[corner]);
            var (a, b) = (first.Reach(normal), second.Reach(normal));
            // Where neighbouring corners take different balls, the straight line between them
            // forms the limb's side.
            edge[corner] = Vector2.Dot(first.Centre + a - second.Centre - b, normal) >= 0
                ? (normal, first.Centre, a)
                : (normal, second.Centre, b);
        }

        foreach (var ring in radius < PlainRadius ? [1] : (ReadOnlySpan<float>)[InnerRing, 1])
        {
            foreach (var (normal, middle, reach) in edge)
                mesh.Add(middle + reach * ring, Shading.Lit(color, normal * ring));
        }

        mesh.FillRings(centre, corners);
    }

    public static void Box(FigureMesh mesh, in Matrix4x4 cube, Color color)
    {
        ReadOnlySpan<Vector3> axes = [cube.X.AsVector3(), cube.Y.AsVector3(), cube.Z.AsVector3()];
        for (var axis = 0; axis < 3; axis++)
        {
            // Of two opposite faces, the one towards -z is drawn. The axes are half the box's
            // edges, so centre plus axis is the middle of a face.
            var outwards = axes[axis].Z < 0 ? axes[axis] : -axes[axis];
            var (middle, u, v) = ((cube.Translation + outwards).XY(), axes[(axis + 1) % 3].XY(), axes[(axis + 2) % 3].XY());
            var lit = Shading.Lit(color, outwards.Normalized().XY() * BoxSlope);
            var centre = mesh.Count;
            foreach (var point in (ReadOnlySpan<Vector2>)[middle, middle + u + v, middle - u + v, middle - u - v, middle + u - v])
                mesh.Add(point, lit);
            mesh.FillRings(centre, 4);
        }
    }

    /// <summary>Wraps a mark round a ball; what goes round the back is pressed flat against the ball's edge.</summary>
    public static void Mark(FigureMesh mesh, in Matrix4x4 ball, ReadOnlySpan<Vector2> corners, in Matrix3x2 place, Color color)
    {
        if (color.A <= 0)
            return;

        Matrix4x4.Invert(ball, out var intoBall);
        // In the ball's space this is square to the visible edge, so the sign of a dot product
        // tells front from back even on a stretched ball.
        var toViewer = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitZ, intoBall));
        var edge = new Ellipse(ball);
        var reach = 0f;
        foreach (var corner in corners)
            reach = MathF.Max(reach, corner.Length());

        // More rings let a wide mark follow the curve: a reach of 20 degrees gives one, 60 gives
        // three. Reach is measured before place is applied.
        var rings = 1 + (int)(reach / DegreesPerRing);
        var stride = edge.Radius < CoarseMarkRadius * mesh.Pixel && corners.Length >= 2 * FewestCorners ? 2 : 1;
        var count = corners.Length / stride;
        Span<bool> hidden = stackalloc bool[1 + rings * count];
        var centre = mesh.Count;
        for (var index = 0; index < hidden.Length; index++)
        {
            // Index 0 falls in ring 0, the centre, whatever its corner. With a count of 8, index 1
            // is ring 1, corner 0, and index 9 is ring 2, corner 0.
            var (ring, corner) = Math.DivRem(index + count - 1, count);
            var point = OnBall(Vector2.Transform(corners[corner * stride] * ring / rings, place));
            var facing = Vector3.Dot(point, toViewer);
            hidden[index] = facing < 0;
            if (hidden[index])
                point = (point - toViewer * facing).Normalized();
            var shown = Vector3.Transform(point, ball).XY();
            mesh.Add(shown, Shading.Lit(color, edge.SlopeAt(shown)));
        }

        mesh.FillRings(centre, count, hidden);
    }

    private static Vector3 OnBall(Vector2 degrees)
    {
        // Zero degrees points along the ball's +z; (90, 0) gives (1, 0, 0) and (0, 90) gives (0,
        // 1, 0).
        var (sin, cos) = Vector2.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector3(sin.X * cos.Y, sin.Y, cos.X * cos.Y);
    }
}
