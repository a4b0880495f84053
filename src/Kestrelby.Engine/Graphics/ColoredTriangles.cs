using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Draws triangles coloured at their corners straight through the drawing library's own entry points: its managed
/// wrapper for them is a new object every time, and figures are drawn so every frame.
/// </summary>
internal static class ColoredTriangles
{
    private const string Library = "libSkiaSharp";

    /// <summary>Draws the first <paramref name="count"/> points and the first <paramref name="indices"/> corners; the
    /// arrays' spare ends are neither copied nor drawn.</summary>
    public static void Draw(
        SKCanvas canvas, SKPoint[] points, SKColor[] colors, int count, ushort[] triangles, int indices, SKPaint paint)
    {
        if ((uint)count > (uint)Math.Min(points.Length, colors.Length) || (uint)indices > (uint)triangles.Length)
            throw new ArgumentOutOfRangeException(nameof(count), "More points or corners than the arrays hold.");
        var vertices = MakeCopy(SKVertexMode.Triangles, count, points, 0, colors, indices, triangles);
        try
        {
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Dst, paint.Handle);
        }
        finally
        {
            Unref(vertices);
            GC.KeepAlive(canvas);
            GC.KeepAlive(paint);
        }
    }

    [DllImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeCopy(
        SKVertexMode mode, int count, [In] SKPoint[] positions, nint textures, [In] SKColor[] colors, int indexCount,
        [In] ushort[] indices);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library, EntryPoint = "sk_vertices_unref")]
    private static extern void Unref(nint vertices);
}
