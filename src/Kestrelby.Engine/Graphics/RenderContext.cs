using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>What a frame is drawn on: the canvas, the screen's place on it, and the window's rasters (none in memory).</summary>
internal readonly record struct RenderContext(SKCanvas Canvas, SKRect Screen, RasterSupply? Rasters);
