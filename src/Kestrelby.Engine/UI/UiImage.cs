namespace Kestrelby.Engine.UI;

/// <summary>How an image is uncovered as its fill amount rises; the radial ones start at the top.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite on a canvas, nine-sliced if it has a border, or a plain colour when there is no sprite.</summary>
public class UiImage : UiGraphic, ISpriteHolder
{
    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public bool PreserveAspect { get; set; }
    [Authored] public bool Tiled { get; set; }

    /// <summary>The size of a tile, or of a nine-slice's border, against the sprite's own.</summary>
    [Authored] public float SpriteScale { get; set; } = 1;

    /// <summary>Rounds the corners of a plain colour.</summary>
    [Authored] public float Radius { get; set; }

    [Authored] public FillDirection Fill { get; set; }
    [Authored] public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The sprite that a draw shows: a pressed button's own, if it has one.</summary>
    private Sprite? Shown => Button is { IsPressed: true, PressedSprite: { } pressed } ? pressed : Sprite;

    protected internal override void Draw(Painter painter, Rect area, Color color)
    {
        area = Fitted(area);
        if (FillAmount <= 0)
            return;

        var partial = FillAmount < 1;
        if (partial && Fill >= FillDirection.Clockwise)
            ClipToWedge(painter, area);
        else if (partial)
            painter.PushClip(FilledPart(area));
        DrawWhole(painter, area, color);
        if (partial)
            painter.PopClip();
    }

    /// <summary>
    /// Marks in the painter's cover, placed as <see cref="Draw"/> is, what this image paints over wholly: where it is
    /// drawn whole as a stretched sprite, or as a square-cornered rectangle of colour, and large enough to repay marking.
    /// </summary>
    internal virtual void MarkCover(Painter painter, Rect area, Color color, List<Graphics.Pictures.Raster> promised)
    {
        area = Fitted(area);
        if (FillAmount < 1 || Tiled || painter.InWindow(area) is not { } seen || seen.Width * seen.Height < Painter.LeastCovering)
            return;
        if (Sprite is null)
        {
            if (Radius <= 0)
                painter.MarkCover(area, color, Material);
        }
        else if (Shown is { Border: var border } sprite && border == default)
        {
            painter.MarkCover(sprite, area, color, Material, promised);
        }
    }

    private Rect Fitted(Rect area) => PreserveAspect && Sprite is { Size: var size }
        ? Values.Rect.Around(area.Center, size * MathF.Min(area.Width / size.X, area.Height / size.Y))
        : area;

    private protected Rect FilledPart(Rect area)
    {
        var (width, height) = (area.Width * FillAmount, area.Height * FillAmount);
        return Fill switch
        {
            FillDirection.Left => area with { X = area.Right - width, Width = width },
            FillDirection.Up => area with { Height = height },
            FillDirection.Down => area with { Y = area.Top - height, Height = height },
            _ => area with { Width = width },
        };
    }

    private void DrawWhole(Painter painter, Rect area, Color color)
    {
        if (Sprite is null)
            painter.FillRect(area, color, Material, Radius);
        else if (Tiled)
            painter.DrawTiled(Sprite, area, color, Material, SpriteScale);
        else
            painter.DrawSliced(Shown!, area, color, Material, SpriteScale);
    }

    private void ClipToWedge(Painter painter, Rect area)
    {
        const int sides = 4;
        var turn = MathF.Tau * FillAmount * (Fill == FillDirection.Clockwise ? 1 : -1);
        Span<Vector2> corners = stackalloc Vector2[sides + 2];
        corners[^1] = area.Center;
        for (var i = 0; i <= sides; i++)
        {
            var (sin, cos) = MathF.SinCos(turn * i / sides);
            corners[i] = area.Center + new Vector2(sin, cos) * (area.Width + area.Height);
        }

        painter.PushClip(corners);
    }
}
