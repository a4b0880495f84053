using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws one camera's view: clears it, keeps what the camera can see, and paints that from back to front.</summary>
internal sealed class CameraRenderer(
    HashSet<Renderer> renderers,
    SortingGroups groups,
    List<SpriteMask> masks,
    Func<DrawCensus?> census)
{
    private readonly DrawList topLevel = new();
    private Painter? painter;

    /// <summary>Without a camera it draws the overlays.</summary>
    public void Render(SKCanvas canvas, SKRect pixels, RasterSupply? rasters, Camera? camera, in Matrix4x4 worldToClip)
    {
        var saved = canvas.SaveCount;
        painter ??= new Painter();
        painter.BeginView(canvas, rasters, camera, worldToClip, pixels);
        painter.Census = census();
        if (camera?.Background is { } background)
            canvas.Clear(background.ToSkia());
        Cull(camera);
        DrawVisibleGeometry(topLevel, null, painter);
        canvas.RestoreToCount(saved);
    }

    private void Cull(Camera? camera)
    {
        var view = camera?.WorldToView ?? Matrix4x4.Identity;
        foreach (var renderer in renderers)
        {
            if (camera is null ? !renderer.IsOverlay : renderer.IsOverlay || !renderer.IsSeenBy(camera))
                continue;
            var distance = Vector3.Transform(renderer.Placement.Translation, view).Z;
            if (camera is null || renderer.LocalArea is null || (distance >= camera.Near && distance <= camera.Far))
                ListFor(groups.Above(renderer.Owner, ref renderer.Group), view).Add(renderer, distance);
        }
    }

    /// <summary>The list that a group's members go in; a group joins the level above it with its first member.</summary>
    private DrawList ListFor(SortingGroup? group, in Matrix4x4 view)
    {
        if (group is null)
            return topLevel;
        if (group.Members.IsEmpty)
        {
            ListFor(groups.Above(group.Owner.Parent, ref group.GroupAbove), view)
                .Add(group, Vector3.Transform(group.Owner.Position, view).Z);
        }
        return group.Members;
    }

    private void DrawVisibleGeometry(DrawList level, SortingGroup? owner, Painter painter)
    {
        foreach (var entry in level.Sorted())
        {
            if (entry.Item is SortingGroup group)
                DrawVisibleGeometry(group.Members, group, painter);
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
        foreach (var mask in masks)
        {
            if (groups.Above(mask.Owner) is var scope && (scope is null || scope == group))
                mask.Draw(painter);
        }
        painter.EndCut();
    }
}
