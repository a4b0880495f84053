using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// A renderer's placement as the walk for cover measured it, with its area and where that lies in the window, so that
/// drawing it need not work them out again.
/// </summary>
internal readonly record struct Placing(SKMatrix Placement, Vector2 AxisScale, bool FacesCamera, Rect Area, SKRect Seen);
