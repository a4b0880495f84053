namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>The stains, cracks and cobwebs of neglected things.</summary>
internal static class Wear
{
    private const float SmallestFace = 0.3f;
    private const int Spokes = 5;

    private static readonly Color Grime = Color.FromBytes(0x4A, 0x36, 0x28);
    private static readonly Color Silk = Color.FromBytes(0xF4, 0xEE, 0xE6, 0xB8);

    public static void Draw(Surface surface)
    {
        var (area, dice) = (surface.Area, surface.Dice);
        var room = MathF.Sqrt(area.Width * area.Height);
        if (MathF.Min(area.Width, area.Height) < SmallestFace)
            return;

        for (var mark = 0; mark < room * 1.6f; mark++)
        {
            var at = area.Min + area.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
            var reach = MathF.Min(0.55f, room * 0.2f) * (0.5f + dice.NextSingle());
            surface.Fill(Blot(at, reach, dice), mark % 3 == 2 ? Silk.WithAlpha(0.13f) : Grime.WithAlpha(0.2f));
            if (mark % 3 == 1)
                surface.Line(Crack(area.Min + area.Max - at, reach, dice), Grime.Darker(0.5f).WithAlpha(0.65f), 0.022f);
        }
    }

    /// <summary>Hangs a web from the left end of a box down to the floor beside it.</summary>
    public static void DrawCobweb(Sketch sketch, IsoBox box)
    {
        var reach = MathF.Min(0.85f, box.Size.Z * 0.6f) * Sketch.Pixels;
        var hub =
            Sketch.Project(new Vector3(box.Min.X + 0.15f, box.Max.Y - 0.15f, box.Min.Z + MathF.Min(0.9f, box.Size.Z * 0.6f)));
        Vector2[] ends = [.. Outline.Circle(16).Skip(2).Take(Spokes).Select(way => way * reach)];
        var threads = ends.Select(end => $"M{Sketch.Write(hub)}l{Sketch.Write(end)}").Concat(
            from ring in (float[])[0.3f, 0.55f, 0.82f]
            from pair in ends.Zip(ends.Skip(1))
            select $"M{Sketch.Write(hub + pair.First * ring)}Q{Sketch.Write(hub + (pair.First + pair.Second) * ring * 0.41f)} "
                + Sketch.Write(hub + pair.Second * ring));
        sketch.Cover([hub], reach);
        sketch.Path(string.Concat(threads), " fill='none'" + Sketch.Stroke(Silk, 1.2f));
    }

    private static string Blot(Vector2 at, float reach, Random dice)
    {
        Vector2[] rim = [.. Outline.Circle(8).Select(way => at + way * reach * (0.5f + dice.NextSingle() * 0.7f))];
        return $"M{Sketch.Write((rim[^1] + rim[0]) / 2)}"
            + string.Concat(
                rim.Select((point, i) => $"Q{Sketch.Write(point)} {Sketch.Write((point + rim[(i + 1) % rim.Length]) / 2)}"));
    }

    private static string Crack(Vector2 at, float reach, Random dice) => $"M{Sketch.Write(at)}" + string.Concat(
        from lean in (float[])[0.7f, -0.4f, 0.7f, -0.4f, 0.7f]
        select $"l{Sketch.Write(new Vector2(dice.NextSingle() * lean, -0.2f - dice.NextSingle() * 0.4f) * reach)}");
}
