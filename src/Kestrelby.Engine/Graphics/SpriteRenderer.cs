namespace Kestrelby.Engine.Graphics;

/// <summary>Shows a sprite in the world; a material with a texture shows that in the sprite's place.</summary>
public sealed class SpriteRenderer : Renderer, IColored, ISpriteHolder
{
    private Vector2? size;

    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public bool FlipX { get; set; }
    [Authored] public bool FlipY { get; set; }
    [Authored] public SpriteFit Fit { get; set; }

    /// <summary>Hides the sprite while its back is turned, as one side of a page needs.</summary>
    [Authored] public bool OneSided { get; set; }

    /// <summary>The size in world units: the sprite's own until one is set.</summary>
    [Authored]
    public Vector2 Size
    {
        get => size ?? Shape?.Area.Size ?? default;
        set => size = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public override Rect? LocalArea
    {
        get
        {
            var (pivot, extent) = (Shape?.Pivot ?? Sprite.CentrePivot, Size);
            return new Rect(-extent * new Vector2(FlipX ? 1 - pivot.X : pivot.X, FlipY ? 1 - pivot.Y : pivot.Y), extent);
        }
    }

    private Sprite? Shape => Sprite ?? Material?.Texture;

    protected internal override void Draw(Painter painter)
    {
        if (Color.A <= 0 || (Material?.Texture ?? Sprite) is not { } picture || (OneSided && !painter.FacesCamera))
            return;
        if (FlipX || FlipY)
            painter.Place(Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Placement);

        var (pivot, extent) = (Shape!.Pivot, Size);
        var area = new Rect(-extent * pivot, extent);
        if (Fit == SpriteFit.Sliced)
            painter.DrawSliced(picture, area, Color, Material, 1 / picture.PixelsPerUnit);
        else if (Fit == SpriteFit.Tiled)
            painter.DrawTiled(picture, area, Color, Material, 1 / picture.PixelsPerUnit);
        else
            painter.Draw(picture, area, Color, Material);
    }

    internal override void MarkCover(Painter painter, List<Pictures.Raster> promised)
    {
        if (Fit != SpriteFit.Stretched || OneSided || Color.A < 1 || (Material?.Texture ?? Sprite) is not { } picture)
            return;
        var flip = FlipX || FlipY ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) : Matrix4x4.Identity;
        if (!painter.Measure(flip * Placement))
            return;
        var (pivot, extent) = (Shape!.Pivot, Size);
        painter.MarkCover(picture, new Rect(-extent * pivot, extent), Color, Material, promised);
    }
}

/// <summary>How a sprite fills a size other than its own.</summary>
public enum SpriteFit
{
    Stretched,
    Sliced,
    Tiled,
}
