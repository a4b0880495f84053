namespace Kestrelby.Engine.UI.Slabs;

/// <summary>The slabs painted so far. One picture serves every width, since a slab's middle can be stretched sideways.</summary>
internal sealed class SlabPictures
{
    /// <summary>Reached only by animating a slab's height or colour.</summary>
    private const int MostKept = 512;

    /// <summary>The width over which a blurred shadow settles after a corner.</summary>
    private const float Settling = 28;

    private const float Middle = 8;

    private readonly Dictionary<SlabArt, Sprite> sprites = [];

    public void Draw(Painter painter, SlabStyle style, Rect area, Color color, bool pressed, Material? material)
    {
        var scale = style.ScaleFor(area.Height);
        var face = Vector2.Round(area.Size / scale);
        if (!(face.X >= 1 && face.Y >= 1))
            return;

        var end = MathF.Ceiling(style.RadiusFor(face) + Settling);
        var art = new SlabArt(style, face with { X = MathF.Min(face.X, 2 * end + Middle) }, color.WithAlpha(1), pressed);
        var outer = area.Grown(art.Margin * scale);
        if (!painter.CanSee(outer))
            return;

        var sprite = sprites.GetValueOrDefault(art) ?? Paint(art);
        var tint = Color.White.WithAlpha(color.A);
        if (art.Face.X < face.X)
            painter.DrawSliced(sprite, outer, tint, material, scale);
        else
            painter.Draw(sprite, outer, tint, material);
    }

    private Sprite Paint(SlabArt art)
    {
        if (sprites.Count >= MostKept)
        {
            foreach (var old in sprites.Values)
                old.Release();
            sprites.Clear();
        }

        var side = (art.Size.X - Middle) / 2;
        return sprites[art] = Sprite.Painted(art.Size, art.Paint, new Border(side, 0, side, 0));
    }
}
