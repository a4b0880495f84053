using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Composes a frame: each camera in turn within its viewport, and then the overlays.</summary>
internal sealed class CustomRenderPipeline(CameraRenderer renderer)
{
    private readonly List<View> views = [];

    public void Render(SKCanvas canvas, SKRect screen, RasterSupply? rasters, List<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            var part = camera.Viewport;
            var pixels = SKRect.Create(
                screen.Left + part.X * screen.Width, screen.Bottom - (part.Y + part.Height) * screen.Height,
                part.Width * screen.Width, part.Height * screen.Height);
            views.Add(new View(camera, pixels, camera.WorldToClip(camera.Aspect)));
        }
        views.Add(new View(null, screen, ScreenToClip()));
        RenderViews(canvas, screen, rasters);
    }

    private static Matrix4x4 ScreenToClip() =>
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>Fills the picture with one camera's view, whatever its viewport.</summary>
    public void RenderAlone(SKCanvas canvas, SKRect pixels, Camera camera)
    {
        views.Add(new View(camera, pixels, camera.WorldToClip(pixels.Width / pixels.Height)));
        RenderViews(canvas, pixels, null);
    }

    private void RenderViews(SKCanvas canvas, SKRect screen, RasterSupply? rasters)
    {
        try
        {
            renderer.Render(canvas, screen, rasters, views);
        }
        finally
        {
            views.Clear();
        }
    }
}
