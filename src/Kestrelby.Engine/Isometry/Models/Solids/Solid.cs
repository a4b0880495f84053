using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>One placed shape of a model, which knows the room it takes and how to sketch itself.</summary>
internal abstract class Solid(ModelText written, Matrix4x4 pose, Finish finish)
{
    private IsoBox? box;
    private Color? color;

    public Finish Finish { get; } = finish;

    /// <summary>Points in the model whose hull is the shape.</summary>
    public abstract IEnumerable<Vector3> Points { get; }

    /// <summary>The single solids that it stands for.</summary>
    public virtual IEnumerable<Solid> Parts => [this];

    public IsoBox Box => box ??= IsoBox.Around(Points);

    /// <summary>False for light, shade and flat pictures, which cast no shadow and are in nobody's way.</summary>
    public virtual bool HasBulk => true;

    protected ModelText ModelText { get; } = written;

    protected Color Color => color ??= ModelText["color"]?.Color ?? Color.Clear;

    protected Matrix4x4 Pose { get; } = pose;

    public abstract void Draw(Sketch sketch);

    protected static bool FacesViewer(Vector3 normal) => Vector3.Sum(normal) > 0.001f;

    /// <summary>Turns what is written along z so that it lies along the shape's <c>axis</c>.</summary>
    protected static Matrix4x4 Laid(ModelText written, Matrix4x4 pose, string fallback) => (written["axis"]?.Text ?? fallback) switch
    {
        "x" => new Matrix4x4(0, 1, 0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0, 1) * pose,
        "y" => new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1) * pose,
        "z" => pose,
        _ => throw written.Node.Error("the axis is x, y or z"),
    };

    protected Vector3 Place(Vector3 local) => Vector3.Transform(local, Pose);

    protected Vector3 Direction(Vector3 local) => Vector3.TransformNormal(local, Pose);

    protected Vector3 Normal(Vector3 local) => Matrix4x4.Invert(Pose, out var inverse)
        ? Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(inverse)))
        : throw ModelText.Node.Error("the shape is scaled to nothing");

    /// <summary>Fills a flat face, a little lighter at its top on screen, with a hairline that closes the seams.</summary>
    protected void FillFace(Sketch sketch, IReadOnlyCollection<Vector2> outline, Finish lit, float seam = 0.7f)
    {
        var bounds = Outline.Bounds(outline);
        var fill =
            sketch.Gradient(bounds.Min, new(bounds.X, bounds.Top + 1), (0, lit.Of(Color, 0.05f)), (1, lit.Of(Color, -0.06f)));
        sketch.Fill(outline, fill + (Color.A < 1 ? "" : Sketch.Stroke(lit.Of(Color), seam)));
    }

    /// <summary>Draws decals, and any wear, on a face given in the shape's own space.</summary>
    protected void Decorate(Sketch sketch, ModelText? decals, Face face, Finish lit, string clip)
    {
        if (decals is null && (Finish.Neglect < Neglect.Worn || MathF.Min(face.Area.Width, face.Area.Height) < 0.3f))
            return;

        var plane = Surface.Plane(Place(face.Origin), Direction(face.Across), Direction(face.Up));
        sketch.Group(sketch.Clip(clip), () => sketch.Group(Sketch.Transform(plane), () =>
        {
            var surface = new Surface(sketch, lit, face.Area, ModelText.Dice);
            surface.Draw(decals);
            if (Finish.Neglect >= Neglect.Worn)
                Wear.Draw(surface);
        }));
    }

    protected Vector2[] Project(Face face) => Array.ConvertAll(
        Outline.Corners(face.Area), corner => Sketch.Project(Place(face.Origin + face.Across * corner.X + face.Up * corner.Y)));
}

/// <summary>A rectangle on a plane of a shape.</summary>
internal readonly record struct Face(Vector3 Origin, Vector3 Across, Vector3 Up, Rect Area);
