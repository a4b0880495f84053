/*
 * Adds signs of age in two separate ways. Draw scatters blots and cracks over a surface, in face
 * units and through its finish, while DrawCobweb writes straight to the sketch in pixels. Shapes
 * vary with the surface's dice, so a changed number of rolls alters all that is drawn after it;
 * the web uses none.
 */
namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>The stains, cracks and cobwebs of neglected things.</summary>
internal static class Wear
{
    private const float SmallestFace = 0.3f;
    private const float WidestWeb = 0.85f;
    private const int Spokes = 5;

    private static readonly Color Grime = Color.FromBytes(0x4A, 0x36, 0x28);
    private static readonly Color Silk = Color.FromBytes(0xF4, 0xEE, 0xE6, 0xB8);

    public static void Draw(Surface surface)
    {
        var (area, dice) = (surface.Area, surface.Dice);
        var room = MathF.Sqrt(area.Width * area.Height);
        if (MathF.Min(area.Width, area.Height) < SmallestFace)
            return;

        // The number of marks grows with the face's mean side: a 2 by 1 face has room 1.41, so
        // 1.41 times 1.6 is 2.26 and three marks are drawn.
        for (var mark = 0; mark < room * 1.6f; mark++)
        {
            var at = area.Min + area.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
            var reach = MathF.Min(0.55f, room * 0.2f) * (0.5f + dice.NextSingle());
            // Marks go in threes: a brown stain, a stain with a crack, and a pale one.
            surface.Fill(Blot(at, reach, dice), mark % 3 == 2 ? Silk.WithAlpha(0.13f) : Grime.WithAlpha(0.2f));
            // The crack starts at the stain's mirror point through the middle of the face, which
            // keeps the two apart.
            if (mark % 3 == 1)
                surface.Line(Crack(area.Min + area.Max - at, reach, dice), Grime.Darker(0.5f).WithAlpha(0.65f), 0.022f);
        }
    }

    /// <summary>Spins a web in the upper left corner of a solid's broader side, so that every thread ends on the solid.</summary>
    public static void DrawCobweb(Sketch sketch, IsoBox box)
    {
        // The broader of the two visible sides, with the corner that projects to its upper left
        // and the direction that runs right from it.
        var facesSouth = box.Size.X >= box.Size.Y;
        var corner = facesSouth ? new Vector3(box.Min.X, box.Max.Y, box.Max.Z) : box.Max;
        var across = facesSouth ? Vector3.UnitX : -Vector3.UnitY;
        // The hub adds 0.08 of the reach to it, so the web spans at most 0.8 times 1.08, or 0.864,
        // of the room.
        var reach = MathF.Min(WidestWeb, RoomForWeb(box) * 0.8f);
        var hub = Sketch.Project(corner + (across - Vector3.UnitZ) * reach * 0.08f);
        // Sixteen directions lie 22.5 degrees apart, so the first five span a quarter turn, from
        // along the top edge to straight down. These are offsets from the hub, not positions.
        Vector2[] ends =
        [
            .. Outline.Circle(4 * (Spokes - 1)).Take(Spokes)
                .Select(way => Sketch.Project((across * way.X - Vector3.UnitZ * way.Y) * reach)),
        ];
        // A ring's control point at 0.5 would give straight threads; 0.41 makes them sag towards
        // the hub.
        var threads = ends.Select(end => $"M{Sketch.Write(hub)}l{Sketch.Write(end)}").Concat(
            from ring in (float[])[0.3f, 0.55f, 0.82f]
            from pair in ends.Zip(ends.Skip(1))
            select $"M{Sketch.Write(hub + pair.First * ring)}Q{Sketch.Write(hub + (pair.First + pair.Second) * ring * 0.41f)} "
                + Sketch.Write(hub + pair.Second * ring));
        sketch.Path(string.Concat(threads), " fill='none'" + Sketch.Stroke(Silk, 1.2f));
    }

    public static float RoomForWeb(IsoBox box) => MathF.Min(MathF.Max(box.Size.X, box.Size.Y), box.Size.Z);

    /// <summary>
    /// Rim points, at 0.5 to 1.2 of the reach, serve as control points, and the curves meet halfway
    /// between them. That makes the joins smooth and brings the last curve back to the start.
    /// </summary>
    private static string Blot(Vector2 at, float reach, Random dice)
    {
        Vector2[] rim = [.. Outline.Circle(8).Select(way => at + way * reach * (0.5f + dice.NextSingle() * 0.7f))];
        return $"M{Sketch.Write((rim[^1] + rim[0]) / 2)}"
            + string.Concat(
                rim.Select((point, i) => $"Q{Sketch.Write(point)} {Sketch.Write((point + rim[(i + 1) % rim.Length]) / 2)}"));
    }

    /// <summary>
    /// Five steps that lean to alternate sides, each falling by 0.2 to 0.6 of the reach towards
    /// lower y.
    /// </summary>
    private static string Crack(Vector2 at, float reach, Random dice) => $"M{Sketch.Write(at)}" + string.Concat(
        from lean in (float[])[0.7f, -0.4f, 0.7f, -0.4f, 0.7f]
        select $"l{Sketch.Write(new Vector2(dice.NextSingle() * lean, -0.2f - dice.NextSingle() * 0.4f) * reach)}");
}
