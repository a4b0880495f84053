using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>A flat shape of triangles, three indices each; a texture repeats once per unit of the texture points.</summary>
public sealed class Mesh(
    IReadOnlyList<Vector2> vertices, IReadOnlyList<int> triangles, IReadOnlyList<Vector2>? texturePoints = null)
{
    public IReadOnlyList<Vector2> Vertices { get; } = vertices;
    public IReadOnlyList<int> Triangles { get; } = triangles;
    public IReadOnlyList<Vector2> TexturePoints { get; } = texturePoints ?? vertices;

    public Rect Area { get; } =
        vertices.Count == 0 ? default : Rect.FromCorners(vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));

    internal SKVertices Corners => field ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. Triangles.Select(index => Vertices[index].ToSkia())],
        [.. Triangles.Select(index => TexturePoints[index].ToSkia())],
        null);
}
