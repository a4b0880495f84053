using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

public sealed partial class Painter
{
    private SKNoDrawCanvas? nowhere;
    private SKCanvas? drawing;
    private DrawCensus? census;

    /// <summary>
    /// Set while something wholly clear is walked as if it were drawn: each picture it would draw is only ordered from the
    /// workers at the size it would be drawn at, and nothing reaches the canvas or the census.
    /// </summary>
    internal bool IsReadying { get; private set; }

    /// <summary>Turns drawing into ordering until <see cref="EndReadying"/>, with the clip and placements as they are.</summary>
    internal void BeginReadying()
    {
        var real = Canvas;
        var bounds = real.DeviceClipBounds;
        if (nowhere is null || nowhere.DeviceClipBounds.Right < bounds.Right || nowhere.DeviceClipBounds.Bottom < bounds.Bottom)
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas(Math.Max(bounds.Right, 1), Math.Max(bounds.Bottom, 1));
        }

        nowhere.Save();
        nowhere.ClipRect(bounds);
        nowhere.SetMatrix(real.TotalMatrix);
        (drawing, canvas, census, Census, IsReadying) = (real, nowhere, Census, null, true);
    }

    internal void EndReadying()
    {
        nowhere!.Restore();
        (canvas, Census, IsReadying) = (drawing!, census, false);
        (drawing, census) = (null, null);
    }
}
