namespace Kestrelby.Engine.UI.Slabs;

/// <summary>A slab in the world, centred on its object, such as a letter brick.</summary>
public sealed class SlabRenderer : Renderer, IColored
{
    private Color? color;

    [Authored] public SlabStyle Style { get; set; } = SlabStyle.Plain;
    [Authored] public Color Color { get => color ?? Style.Color; set => color = value; }

    /// <summary>The face, in world units.</summary>
    [Authored] public Vector2 Size { get; set; } = Vector2.One;

    public override Rect? LocalArea => Rect.Around(Vector2.Zero, Size).Grown(Size.Y / 2);

    protected internal override void Draw(Painter painter)
    {
        var face = Rect.Around(Vector2.Zero, Size * Sprite.DefaultPixelsPerUnit);
        if (painter.Place(Matrix4x4.CreateScale(1f / Sprite.DefaultPixelsPerUnit) * Placement))
            Runtime.Current.Ui.Slabs.Draw(painter, Style, face, Color, pressed: false, Material);
    }
}
