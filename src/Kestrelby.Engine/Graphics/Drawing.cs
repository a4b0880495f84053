using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Knows a game's enabled cameras and renderers, and draws them when a host asks.</summary>
internal sealed class Drawing
{
    private static readonly SKColor Emptiness = new(0x3A, 0x1E, 0x38);

    private static readonly Matrix4x4 ScreenToClip =
        Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);

    private readonly HashSet<Renderer> renderers = [];
    private readonly Dictionary<SceneObject, SortingGroup> groups = [];
    private readonly DrawList topLevel = new();
    private Painter? painter;
    private long serial;

    public List<Camera> Cameras { get; } = [];
    public List<SpriteMask> Masks { get; } = [];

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
        groups[group.Owner] = group;
    }

    public void Remove(SortingGroup group) => groups.Remove(group.Owner);

    public void Remove(Renderer renderer) => renderers.Remove(renderer);

    public Camera? MainCamera()
    {
        SortCameras();
        return Cameras.Find(camera => camera.Owner.Tag == Camera.MainTag) ?? (Cameras.Count > 0 ? Cameras[0] : null);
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
            DrawView(surface.Canvas, pixels, null, camera, camera.WorldToClip(width / (float)height));
        }
        using var image = surface.Snapshot();
        return Pixels.Of(image);
    }

    public void Draw(SKCanvas canvas, SKRect screen, RasterSupply? rasters)
    {
        SortCameras();
        foreach (var camera in Cameras)
        {
            var part = camera.Viewport;
            var pixels = SKRect.Create(
                screen.Left + part.X * screen.Width, screen.Bottom - (part.Y + part.Height) * screen.Height,
                part.Width * screen.Width, part.Height * screen.Height);
            DrawView(canvas, pixels, rasters, camera, camera.WorldToClip(camera.Aspect));
        }
        DrawView(canvas, screen, rasters, null, ScreenToClip);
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

    private void DrawView(SKCanvas canvas, SKRect pixels, RasterSupply? rasters, Camera? camera, in Matrix4x4 worldToClip)
    {
        var saved = canvas.SaveCount;
        painter ??= new Painter();
        painter.BeginView(canvas, rasters, camera, worldToClip, pixels);
        if (camera?.Background is { } background)
            canvas.Clear(background.ToSkia());
        Gather(camera);
        DrawLevel(topLevel, null, painter);
        canvas.RestoreToCount(saved);
    }

    private void Gather(Camera? camera)
    {
        var view = camera?.WorldToView ?? Matrix4x4.Identity;
        foreach (var renderer in renderers)
        {
            if (camera is null ? !renderer.IsOverlay : renderer.IsOverlay || !renderer.IsSeenBy(camera))
                continue;
            var distance = Vector3.Transform(renderer.Placement.Translation, view).Z;
            if (camera is null || renderer.LocalArea is null || (distance >= camera.Near && distance <= camera.Far))
                ListFor(renderer.Owner, view).Add(renderer, distance);
        }
    }

    /// <summary>The list that an object's renderers go in; a group joins the level above it with its first member.</summary>
    private DrawList ListFor(SceneObject? member, in Matrix4x4 view)
    {
        if (GroupOf(member) is not { } group)
            return topLevel;
        if (group.Members.IsEmpty)
            ListFor(group.Owner.Parent, view).Add(group, Vector3.Transform(group.Owner.Position, view).Z);
        return group.Members;
    }

    private SortingGroup? GroupOf(SceneObject? member)
    {
        for (; groups.Count > 0 && member is not null; member = member.Parent)
        {
            if (groups.TryGetValue(member, out var group))
                return group;
        }
        return null;
    }

    private void DrawLevel(DrawList level, SortingGroup? owner, Painter painter)
    {
        foreach (var entry in level.Sorted())
        {
            if (entry.Item is SortingGroup group)
                DrawLevel(group.Members, group, painter);
            else
                DrawGuarded((Renderer)entry.Item, owner, painter);
        }
        level.Clear();
    }

    private void DrawGuarded(Renderer renderer, SortingGroup? group, Painter painter)
    {
        var saved = painter.Canvas.SaveCount;
        try
        {
            var area = renderer.LocalArea;
            var placed = painter.Place(renderer.Placement);
            if (area is not null && !(placed && painter.CanSee(area.Value)))
                return;
            if (renderer.Masking == Masking.None)
                renderer.Draw(painter);
            else
                DrawMasked(renderer, area, group, painter);
        }
        catch (Exception failure)
        {
            painter.Canvas.RestoreToCount(saved);
            Log.Error($"{renderer} could not be drawn", failure);
        }
    }

    private void DrawMasked(Renderer renderer, Rect? area, SortingGroup? group, Painter painter)
    {
        painter.PushMask(area ?? painter.VisibleArea);
        renderer.Draw(painter);
        painter.BeginCut(keepInside: renderer.Masking == Masking.Inside);
        foreach (var mask in Masks)
        {
            if (GroupOf(mask.Owner) is var scope && (scope is null || scope == group))
                mask.Draw(painter);
        }
        painter.EndCut();
    }
}
