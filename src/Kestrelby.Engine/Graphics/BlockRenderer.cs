/*
 * Paints turned blocks from back to front, so that nearer ones cover farther ones. The first Draw
 * brings the eye into the object's space, where blocks are upright boxes, and keeps taking a block
 * that by MayHide can cover no other one left. The second Draw paints that block's faces through
 * Faces, which places the painter on each plane and picks its shade.
 */
namespace Kestrelby.Engine.Graphics;

/// <summary>A small solid thing that can be turned freely, made of lit blocks that touch but do not overlap.</summary>
public sealed class BlockRenderer : Renderer
{
    /// <summary>
    /// Also the shortest outline side drawn, which skips the coinciding points of a fully rounded
    /// block before their distance is divided by.
    /// </summary>
    private const float Touching = 0.001f;
    private const float Contrast = 0.4f;

    // Neighbouring sides overlap by this many pixels, or their soft edges would let the background through.
    private const float SeamPixels = 0.6f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.4f, 0.75f, -0.55f));

    [Authored] public List<Block> Blocks { get; init; } = [];

    /// <summary>The size of the box round all blocks, in the object's own space.</summary>
    public Vector3 Size => Blocks.Count == 0
        ? default
        : Blocks.Select(block => block.Max).Aggregate(Vector3.Max) - Blocks.Select(block => block.Min).Aggregate(Vector3.Min);

    protected internal override void Draw(Painter painter)
    {
        if (painter.Camera is not { } camera)
            return;

        // An orthographic view has no single eye, so a point Far behind the object along the view
        // direction serves as one.
        var seenFrom = camera.Orthographic
            ? Owner.Position - Vector3.Transform(Vector3.UnitZ, camera.Owner.Rotation) * camera.Far
            : camera.Owner.Position;
        var eye = Owner.ToLocal(seenFrom);
        var left = Blocks.ToList();
        while (left.Count > 0)
        {
            // When blocks may hide one another in a circle, none qualifies; taking the first still
            // removes one each round, so the loop ends.
            var hindmost = left.Find(block => !left.Exists(other => other != block && MayHide(block, other, eye))) ?? left[0];
            left.Remove(hindmost);
            Draw(painter, hindmost);
        }
    }

    /// <summary>False when a plane between the two has the eye on the side of <paramref name="other"/>.</summary>
    private static bool MayHide(Block block, Block other, Vector3 eye)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            // With block from 0 to 1 and other from 1 to 2 on an axis, an eye at 10 gives false,
            // while an eye at -10 leaves it to the other axes.
            if ((block.Max[axis] <= other.Min[axis] + Touching && eye[axis] >= block.Max[axis])
                || (block.Min[axis] >= other.Max[axis] - Touching && eye[axis] <= block.Min[axis]))
                return false;
        }

        return true;
    }

    private void Draw(Painter painter, Block block)
    {
        // For an upright block the outline's y runs along the object's z and its front end faces
        // up; Extent swaps the sizes to match.
        var space = Matrix4x4.CreateRotationX(block.Upright ? MathF.PI / 2 : 0)
            * Matrix4x4.CreateTranslation(block.At) * Placement;
        var (outline, depth) = (block.Outline, block.Extent.Z);
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var length = Vector2.Distance(from, to);
            if (length > Touching
                && Faces(Vector3.UnitZ, (to - from).WithZ(0) / length, ((from + to) / 2).WithZ(0), out var side))
                painter.FillRect(Rect.Around(default, new(depth, length)).Grown(SeamPixels / painter.PixelScale), side, Material);
        }

        if (Faces(-Vector3.UnitX, Vector3.UnitY, new(0, 0, depth / 2), out var back))
            painter.FillPolygon(outline, back, Material);
        if (!Faces(Vector3.UnitX, Vector3.UnitY, new(0, 0, -depth / 2), out var front))
            return;

        painter.FillPolygon(outline, front, Material);
        if (block.Face is { } face)
            painter.Draw(face, Rect.Around(default, block.Extent.XY()), Color.White, Material);

        bool Faces(Vector3 right, Vector3 up, Vector3 middle, out Color lit)
        {
            // Callers must pass right and up so that this points into the block, as its opposite
            // is lit as the face's normal.
            var inward = Vector3.Cross(right, up);
            var plane = Matrix4x4.Create(new Vector4(right, 0), new(up, 0), new(inward, 0), new(middle, 1)) * space;
            // A face square to the light gets 0.5 and is lightened by 0.2; one turned straight
            // away gets -1.5 and is darkened by 0.6.
            var light = Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(-inward, space)), ToLight) - 0.5f;
            lit = light > 0 ? block.Color.Lighter(light * Contrast) : block.Color.Darker(-light * Contrast);
            return painter.Place(plane) && painter.FacesCamera;
        }
    }
}
