namespace Kestrelby.Engine.Graphics;

/// <summary>Fills a mesh that code has built with a colour, or with its material's texture.</summary>
public sealed class ShapeRenderer : Renderer, IColored
{
    [Authored] public Color Color { get; set; } = Color.White;

    public Mesh? Mesh { get; set; }

    public override Rect? LocalArea => Mesh?.Area ?? default(Rect);

    protected internal override void Draw(Painter painter)
    {
        if (Mesh is { Triangles.Count: > 0 })
            painter.Draw(Mesh, Color, Material);
    }
}
