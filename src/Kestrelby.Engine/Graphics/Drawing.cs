using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Knows a game's enabled cameras and renderers, and draws them when a host asks.</summary>
internal sealed class Drawing
{
    private static readonly SKColor Emptiness = new(0x3A, 0x1E, 0x38);

    private readonly HashSet<Renderer> renderers = [];
    private readonly SortingGroups groups = new();
    private long serial;

    public List<Camera> Cameras { get; } = [];
    public List<SpriteMask> Masks { get; } = [];

    /// <summary>Set while the screen changes wholesale, as <see cref="Screen.Changing"/> says.</summary>
    public bool ScreenChanging { get; set; }

    /// <summary>The screen's size in its own units, which follows the window's shape as <see cref="Screen"/> says.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>When the frame under way began, as a <see cref="System.Diagnostics.Stopwatch"/> timestamp.</summary>
    public long FrameStarted { get; set; }

    /// <summary>Set while a benchmark wants to know what each frame draws.</summary>
    public DrawCensus? Census { get; set; }

    /// <summary>As <see cref="Runtime.SkipsHidden"/> says.</summary>
    public bool SkipsHidden { get; set; } = true;

    private CustomRenderPipeline Pipeline =>
        field ??= new CustomRenderPipelineAsset(renderers, groups, Masks, () => Census, () => SkipsHidden).CreatePipeline();

    public void Add(Renderer renderer)
    {
        // Kept from the first time, so that hiding and showing a thing does not move it among its equals.
        if (renderer.Serial == 0)
            renderer.Serial = ++serial;
        renderers.Add(renderer);
    }

    public void Add(SortingGroup group)
    {
        if (group.Serial == 0)
            group.Serial = ++serial;
        groups.Add(group);
    }

    public void Remove(SortingGroup group) => groups.Remove(group);

    public void Remove(Renderer renderer) => renderers.Remove(renderer);

    /// <summary>
    /// The pictures asked for ahead of their first drawing (<see cref="Sprite.Order"/>, <see cref="Sprite.Ready"/>), each
    /// with the size it will cover on the screen; a window takes an ask off once it has met it.
    /// </summary>
    public Dictionary<Artwork, PictureOrder> Orders { get; } = [];

    public void Order(Artwork artwork, Vector2 onScreen, bool upload) =>
        Orders[artwork] = new PictureOrder(onScreen, upload || (Orders.TryGetValue(artwork, out var asked) && asked.Upload));

    public Camera? MainCamera()
    {
        SortCameras();
        // A view that only meets the graphics driver shows nothing, and so is never the one looked through.
        return Cameras.Find(camera => camera.Owner.Tag == Camera.MainTag) ?? Cameras.Find(camera => !camera.OnlyMeets);
    }

    /// <summary>The whole screen or one camera, drawn in software so that one state always gives one picture.</summary>
    public Pixels Capture(int width, int height, Camera? camera = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new ArgumentException($"There can be no picture of {width} x {height}.");
        var pixels = SKRect.Create(width, height);
        if (camera is null)
        {
            surface.Canvas.Clear(Emptiness);
            Draw(surface.Canvas, pixels, null);
        }
        else
        {
            Pipeline.RenderAlone(surface.Canvas, pixels, camera);
        }
        using var image = surface.Snapshot();
        return Pixels.Of(image);
    }

    /// <summary>Draws a frame; a window gives what hands the canvas's work to its graphics driver at once.</summary>
    public void Draw(SKCanvas canvas, SKRect screen, RasterSupply? rasters, Action? submit = null)
    {
        SortCameras();
        Pipeline.Render(canvas, screen, rasters, Cameras, submit, FrameStarted);
    }

    /// <summary>An insertion sort, which keeps cameras of one depth in the order they were enabled.</summary>
    private void SortCameras()
    {
        for (var next = 1; next < Cameras.Count; next++)
        {
            for (var i = next; i > 0 && Cameras[i].Depth < Cameras[i - 1].Depth; i--)
                (Cameras[i], Cameras[i - 1]) = (Cameras[i - 1], Cameras[i]);
        }
    }
}

/// <summary>An ask to have a picture made ahead: the size it will cover on the screen, and whether to move it to the graphics card then.</summary>
internal readonly record struct PictureOrder(Vector2 OnScreen, bool Upload);
