using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Composes a frame: each camera in turn within its viewport, and then the overlays.</summary>
internal sealed class CustomRenderPipeline(CameraRenderer renderer)
{
    private readonly List<View> views = [];

    /// <summary>Draws the cameras in the order given, each in its viewport of <paramref name="screen"/>, and the overlays over them.</summary>
    public void Render(SKCanvas canvas, SKRect screen, RasterSupply? rasters, List<Camera> cameras, Action? submit, long started)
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
        RenderViews(new RenderContext(canvas, screen, rasters, submit, started));
    }

    private static Matrix4x4 ScreenToClip() =>
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>Fills the picture with one camera's view, whatever its viewport.</summary>
    public void RenderAlone(SKCanvas canvas, SKRect pixels, Camera camera)
    {
        views.Add(new View(camera, pixels, camera.WorldToClip(pixels.Width / pixels.Height)));
        RenderViews(new RenderContext(canvas, pixels, null));
    }

    /// <summary>
    /// Every view is culled before any is drawn, as the walk for what is painted over goes through all of them from the
    /// front; then each is drawn, in order.
    /// </summary>
    private void RenderViews(RenderContext context)
    {
        try
        {
            renderer.BeginFrame();
            foreach (var view in views)
                renderer.Cull(view);
            renderer.FindCovered(context, views);
            for (var i = 0; i < views.Count; i++)
                renderer.Render(context, views[i], i);
        }
        finally
        {
            renderer.EndFrame();
            views.Clear();
        }
    }
}
