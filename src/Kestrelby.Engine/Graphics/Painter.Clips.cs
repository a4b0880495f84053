using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

public sealed partial class Painter
{
    private readonly SKPaint cutPaint = new();
    private readonly SKRoundRect roundedClip = new();

    /// <summary>Cuts what follows to an area of the current placement, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area, float cornerRadius = 0)
    {
        Canvas.Save();
        if (cornerRadius <= 0)
        {
            Canvas.ClipRect(area.ToSkia(), antialias: !IsUpright);
            return;
        }
        roundedClip.SetRect(area.ToSkia(), cornerRadius, cornerRadius);
        Canvas.ClipRoundRect(roundedClip, antialias: true);
    }

    public void PushClip(ReadOnlySpan<Vector2> corners)
    {
        Canvas.Save();
        using var path = Trace(corners, closed: true);
        Canvas.ClipPath(path, antialias: true);
    }

    public void PopClip()
    {
        Canvas.Restore();
        placementPending = true;
    }

    /// <summary>Collects what follows, inside an area of the current placement, for <see cref="PopMask"/> to cut.</summary>
    public void PushMask(Rect area)
    {
        Canvas.Save();
        Canvas.ClipRect(area.ToSkia());
        Canvas.SaveLayer();
    }

    /// <summary>Keeps what was collected only where a sprite, drawn in the current placement, is opaque.</summary>
    public void PopMask(Sprite shape, Rect area, float scale = 1)
    {
        BeginCut(keepInside: true);
        DrawSliced(shape, area, Color.White, scale: scale);
        EndCut();
    }

    /// <summary>What is drawn from here to <see cref="EndCut"/> is the stencil for what was collected.</summary>
    internal void BeginCut(bool keepInside)
    {
        cutPaint.BlendMode = keepInside ? SKBlendMode.DstIn : SKBlendMode.DstOut;
        Canvas.SaveLayer(cutPaint);
    }

    internal void EndCut()
    {
        Canvas.Restore();
        Canvas.Restore();
        PopClip();
    }
}
