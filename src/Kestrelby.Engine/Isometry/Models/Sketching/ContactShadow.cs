/*
 * Flattens each caster onto the floor as an outline and fills them together, blurred, before
 * ModelPiece draws the solids over them.
 */
using Kestrelby.Engine.Isometry.Models.Solids;

namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>The soft shadow that a piece standing on the floor casts beneath itself and a little to the right.</summary>
internal static class ContactShadow
{
    private const float Standing = 0.3f;
    private const float Softness = 6;
    private const float Slant = 0.16f;

    public static void Draw(Sketch sketch, List<Solid> casters)
    {
        // One low caster is enough for all to count; an empty list also stops here.
        if (!casters.Exists(solid => solid.Box.Min.Z < Standing))
            return;

        // Higher points fall further along x: at height 1 the shift is 0.04 + 0.16 = 0.2.
        var outlines = casters.ConvertAll(solid => Outline.Hull(solid.Points.Select(point =>
            Sketch.Project(new Vector3(point.X + 0.04f + point.Z * Slant, point.Y + 0.06f, 0)))));
        var region = Outline.Bounds(outlines.SelectMany(outline => outline)).Grown(Softness * 3);
        sketch.Cover(Outline.Corners(region));
        // A single path keeps overlapping outlines from darkening each other.
        sketch.Path(
            string.Concat(outlines.Select(Sketch.Polygon)),
            Sketch.Paint("fill", Finish.Shadow.WithAlpha(0.36f)) + sketch.Blur(Softness, region));
    }
}
