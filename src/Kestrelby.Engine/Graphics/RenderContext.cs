using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// What a frame is drawn on: the canvas, the screen's place on it, the window's rasters, what hands the canvas's work to
/// the graphics driver at once (neither in memory), and when the frame began, as a <see cref="System.Diagnostics.Stopwatch"/>
/// timestamp.
/// </summary>
internal readonly record struct RenderContext(
    SKCanvas Canvas, SKRect Screen, RasterSupply? Rasters, Action? Submit = null, long FrameStarted = 0);
