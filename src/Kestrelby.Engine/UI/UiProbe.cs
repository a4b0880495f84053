using Kestrelby.Engine.UI.Routing;

namespace Kestrelby.Engine.UI;

/// <summary>A text that shows, without its markup, and its middle in screen units with y up.</summary>
public sealed record SeenText(SceneObject Object, string Text, Vector2 Point, bool Overflows);

/// <summary>Something that a press at <paramref name="Point"/> would reach, with the texts that show on it.</summary>
public sealed record PressTarget(SceneObject Object, string Text, Vector2 Point);

/// <summary>What a player could read and press right now, for tools and tests; it needs no drawing.</summary>
public static class UiProbe
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>Places in a target to try, as shares of it, since its middle may be covered.</summary>
    private static readonly Vector2[] Tries =
        [.. from y in new[] { 0.5f, 0.85f, 0.15f, 0.97f, 0.03f } from x in new[] { 0.5f, 0.15f, 0.85f } select new Vector2(x, y)];

    /// <summary>The texts that are on screen, not cut away and not transparent, also those that lie behind something.</summary>
    public static List<SeenText> Texts() => [.. Stage.FindComponents<SceneComponent>().Select(Read).OfType<SeenText>()];

    public static List<PressTarget> Targets()
    {
        var texts = Texts();
        return
        [
            .. from target in Stage.FindComponents<UiRect>()
               where PointerRouter.PressTarget(target.Owner) == target.Owner && !Hovering.IsLocked(target.Owner)
               let point = ReachablePoint(target)
               where point is not null
               let label = texts.Where(text => text.Object.IsInside(target.Owner)).Select(text => text.Text)
               select new PressTarget(target.Owner, string.Join(' ', label), point.Value),
            .. from control in Stage.FindComponents<SceneComponent>()
               let point = (control as IWorldTarget)?.PressPoint
               where point is not null
               let label = texts.Where(text => text.Object.IsInside(control.Owner)).Select(text => text.Text)
               select new PressTarget(control.Owner, string.Join(' ', label), point.Value),
        ];
    }

    /// <summary>Where on the screen there is something a press would reach now, outside <paramref name="except"/>: for a note
    /// that comes and goes over the screen to stand clear of.</summary>
    public static List<Rect> PressableAreas(SceneObject? except = null) =>
    [
        .. from target in Stage.FindComponents<UiRect>()
           where (except is null || !target.Owner.IsInside(except))
               && PointerRouter.PressTarget(target.Owner) == target.Owner && !Hovering.IsLocked(target.Owner)
               && ReachablePoint(target) is not null
           let area = VisiblePart(target, target.Bounds)
           where area is not null
           select area.Value,
    ];

    /// <summary>The foremost UI object that catches the pointer at a screen point.</summary>
    public static SceneObject? At(Vector2 screenPoint) => Runtime.Current.Ui.HitTest(screenPoint);

    private static SeenText? Read(SceneComponent component)
    {
        if (component is not IText { Color.A: > FaintestAlpha } text || !component.IsActiveAndEnabled)
            return null;

        var words = RichText.Strip(text.Text);
        words = words[..Math.Clamp(text.VisibleCharacters, 0, words.Length)];
        var point = text is UiText label ? PointOf(label) : PointOf((WorldText)text);
        return point is null || string.IsNullOrWhiteSpace(words)
            ? null
            : new SeenText(text.Owner, words, point.Value, text.Overflows);
    }

    private static Vector2? PointOf(UiText label) =>
        UiGroup.Over(label.Owner).Alpha * label.Alpha > FaintestAlpha ? VisiblePart(label.Rect, label.LinesArea)?.Center : null;

    private static Vector2? PointOf(WorldText text) => Runtime.Current.Drawing.Cameras
        .Where(camera => text.IsSeenBy(camera) && text.Bounds.Size is { X: > 0, Y: > 0 })
        .Select(camera => (Camera: camera, Point: camera.WorldToScreen(text.Bounds.Center.WithZ(text.Owner.Position.Z)).XY()))
        .Where(seen => seen.Camera.ScreenArea.Contains(seen.Point))
        .Select(seen => (Vector2?)seen.Point)
        .FirstOrDefault();

    /// <summary>A button's face may be a child that lies outside the button's own rectangle.</summary>
    private static Vector2? ReachablePoint(UiRect target) => target.GetComponentsInChildren<UiRect>()
        .Select(rect => VisiblePart(rect, rect.Bounds)).OfType<Rect>()
        .SelectMany(area => Tries.Select(share => (Vector2?)(area.Min + area.Size * share)))
        .FirstOrDefault(point => PointerRouter.PressTarget(At(point!.Value)) == target.Owner);

    private static Rect? VisiblePart(UiRect rect, Rect localArea)
    {
        if (rect.GetComponentInParent<Canvas>() is not { IsShown: true } canvas)
            return null;

        var area = rect.ScreenBounds(localArea).Intersection(canvas.Root.ViewCamera?.ScreenArea ?? Screen.Area);
        for (var below = rect.Owner; below.Parent is { } above; below = above)
        {
            if (below.GetComponent<Canvas>() is { SortsItself: true })
                break;
            if (above.GetComponent<UiMask>() is { Enabled: true } && above.Rect is { } window)
                area = area.Intersection(window.ScreenBounds());
        }

        return area.Width >= 1 && area.Height >= 1 ? area : null;
    }
}
