using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

public sealed partial class Painter
{
    // Beyond this a tile is a speck, and drawing them all would stall the frame.
    private const int MostTiles = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint spritePaint = new();
    private readonly SpriteRun run = new();
    private SpriteLook spriteLook;
    private bool spriteSmooth;
    private (SpriteLook Look, bool Smooth)? paintHolds;
    private SKRect wholeArea;

    /// <summary>
    /// The paint of the sprite at hand. Its settings are each a call into the library, and a sprite that joins a run
    /// needs none of them, so they are made only when a sprite is drawn alone, and only those that changed.
    /// </summary>
    private SKPaint SpritePaint
    {
        get
        {
            if (paintHolds is not var (look, smooth) || look != spriteLook || smooth != spriteSmooth)
            {
                spritePaint.Color = SKColors.White.WithAlpha(spriteLook.Alpha);
                spritePaint.BlendMode = spriteLook.Blend;
                spritePaint.ColorFilter = spriteLook.Filter;
                spritePaint.IsAntialias = spriteSmooth;
                paintHolds = (spriteLook, spriteSmooth);
            }
            return spritePaint;
        }
    }

    /// <summary>Stretches a sprite over an area.</summary>
    public void Draw(Sprite sprite, Rect area, Color tint, Material? material = null) =>
        DrawPart(sprite, new Rect(0, 0, 1, 1), area, tint, material);

    /// <summary>Stretches a part of a sprite, given in fractions from its bottom left corner, over an area.</summary>
    public void DrawPart(Sprite sprite, Rect part, Rect area, Color tint, Material? material = null)
    {
        var unitsPerPixel = new Vector2(area.Width / part.Width, area.Height / part.Height) / sprite.Size;
        if (Prepare(sprite, area, unitsPerPixel, tint, material, !IsUpright) is not { } raster)
            return;
        // The art lies at the raster's top left corner, over all of it or, where it keeps its shape, a little less.
        var (width, height) = (raster.Width * raster.ArtShare.X, raster.Height * raster.ArtShare.Y);
        var source = SKRect.Create(part.X * width, (1 - part.Y - part.Height) * height, part.Width * width, part.Height * height);
        DrawPiece(raster, source, area.ToSkia(), material);
    }

    /// <summary>Stretches the middle of a sprite and keeps its border, at <paramref name="scale"/> units a pixel.</summary>
    public void DrawSliced(Sprite sprite, Rect area, Color tint, Material? material = null, float scale = 1)
    {
        var border = sprite.Border;
        if (border == default)
        {
            Draw(sprite, area, tint, material);
            return;
        }
        if (Prepare(sprite, area, new Vector2(scale), tint, material, smoothEdges: false) is not { } raster)
            return;

        var target = area.ToSkia();
        var (across, down) = (raster.Width / sprite.Size.X, raster.Height / sprite.Size.Y);
        var fromX = Cuts.Of(0, raster.Width, border.Left * across, border.Right * across);
        var fromY = Cuts.Of(0, raster.Height, border.Top * down, border.Bottom * down);
        var toX = Cuts.Of(target.Left, target.Right, border.Left * scale, border.Right * scale);
        var toY = Cuts.Of(target.Top, target.Bottom, border.Top * scale, border.Bottom * scale);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                DrawPiece(raster, Cuts.Cell(fromX, fromY, column, row), Cuts.Cell(toX, toY, column, row), material);
        }
    }

    /// <summary>Repeats a sprite from the area's bottom left corner, at <paramref name="scale"/> units a pixel.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Color tint, Material? material = null, float scale = 1)
    {
        if (Prepare(sprite, area, new Vector2(scale), tint, material, smoothEdges: false) is not { } raster)
            return;

        var (tile, whole) = (sprite.Size * scale, area.ToSkia());
        var seen = SKRect.Intersect(whole, Placed.LocalClipBounds);
        if (seen.Width * seen.Height > MostTiles * tile.X * tile.Y)
            return;
        for (var row = (int)((whole.Bottom - seen.Bottom) / tile.Y); whole.Bottom - row * tile.Y > seen.Top; row++)
        {
            for (var column = (int)((seen.Left - whole.Left) / tile.X); whole.Left + column * tile.X < seen.Right; column++)
            {
                var target = SKRect.Intersect(whole, new SKRect(
                    whole.Left + column * tile.X, whole.Bottom - (row + 1) * tile.Y,
                    whole.Left + (column + 1) * tile.X, whole.Bottom - row * tile.Y));
                var source = new SKRect(
                    0, raster.Height * (1 - target.Height / tile.Y), raster.Width * target.Width / tile.X, raster.Height);
                DrawPiece(raster, source, target, material);
            }
        }
    }

    public void Draw(Mesh mesh, Color tint, Material? material = null)
    {
        if (material?.Texture is not { } texture)
        {
            Count(mesh.Area.ToSkia());
            if (!IsConcealed)
                Canvas.DrawVertices(mesh.Corners, SKBlendMode.Modulate, ShapePaint(tint, material));
        }
        else if (Prepare(texture, mesh.Area, Vector2.One / texture.Size, tint, material, smoothEdges: false) is { } raster)
        {
            Count(mesh.Area.ToSkia());
            if (IsConcealed)
                return;
            var paint = SpritePaint;
            paint.Shader = raster.Repeating;
            Canvas.DrawVertices(mesh.Corners, SKBlendMode.Modulate, paint);
            paint.Shader = null;
        }
    }

    /// <summary>Readies the paint and finds the raster; none when nothing would show.</summary>
    private Raster? Prepare(Sprite sprite, Rect area, Vector2 unitsPerPixel, Color tint, Material? material, bool smoothEdges)
    {
        var scale = unitsPerPixel * axisScale;
        var step = sprite.Artwork.StepFor(MathF.Max(scale.X, scale.Y));
        if (IsReadying)
        {
            if (supply is not null && area.Width > 0 && area.Height > 0 && material?.IsGone != true && CanSee(area))
                supply.Foresee(sprite.Artwork, step);
            return null;
        }

        var color = Material.Tinted(tint, material).ToSkia();
        if (color.Alpha == 0 || !(area.Width > 0 && area.Height > 0) || material?.IsGone == true || !CanSee(area))
            return null;

        spriteLook = new SpriteLook(color.Alpha, BlendOf(material), filters.For(color, material));
        wholeArea = area.ToSkia();
        var raster = PromisedFor(sprite.Artwork, step) ?? supply switch
        {
            null => sprite.Artwork.RasteriseInMemory(step),
            _ when IsConcealed || OrdersWhatIsMissing => supply.GetUnseen(sprite.Artwork, step),
            _ => supply.Get(sprite.Artwork, step),
        };
        raster?.LastUsed = frameTime;
        spriteSmooth = smoothEdges && raster is { HasClearRim: false };
        return raster;
    }

    private void DrawPiece(Raster raster, SKRect source, SKRect target, Material? material)
    {
        if (target.Width <= 0 || target.Height <= 0)
            return;
        Count(target);
        if (material is null || (material.IsWhole && material.Pixelate <= 0))
        {
            // The atlas learns of it all the same, so that it keeps what it would have kept.
            var (image, corner) = supply?.Atlas?.Locate(raster) ?? (raster.Image, default);
            if (!IsConcealed)
                DrawShown(image, corner, raster, source, target);
            return;
        }
        if (IsConcealed)
            return;
        using var shader = SurfaceEffects.Shader(raster.Image, source, target, wholeArea, material);
        var paint = SpritePaint;
        paint.Shader = shader;
        Canvas.DrawRect(target, paint);
        paint.Shader = null;
    }
}
