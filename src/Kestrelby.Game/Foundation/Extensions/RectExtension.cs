/*
 * Changes where UI rectangles hang in their parents and how large they are. The pivot method makes
 * up for the pivot's move by moving the owner, the offset methods turn insets from the edges into
 * signed corner offsets, and the anchor method looks up a pair of corners with the help of the
 * three small helpers at the end. The methods write straight to the rectangle they are given and
 * keep no state.
 */
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Sets the pivot, anchors and offsets of UI rectangles.</summary>
public static class RectExtension
{
    /// <summary>The rectangle stays where it is.</summary>
    public static void SetPivot(this UiRect rect, PivotPreset preset)
    {
        Vector2 pivot = preset switch
        {
            PivotPreset.Top => new(0.5f, 1),
            PivotPreset.Right => new(1, 0.5f),
            PivotPreset.Bottom => new(0.5f, 0),
            PivotPreset.Left => new(0, 0.5f),
            _ => new(0.5f),
        };
        var owner = rect.Owner;
        // The distance between the two pivots in the parent's units, before rotation. From the
        // middle to Top on an unscaled 100 by 40 rectangle it is (0, -20), so an unrotated owner
        // moves up by 20, to where the new pivot lies.
        var shift = ((rect.Pivot - pivot) * rect.Size).WithZ(0) * owner.LocalScale;
        var position = owner.LocalPosition - Vector3.Transform(shift, owner.LocalRotation);
        rect.Pivot = pivot;
        owner.LocalPosition = position;
    }

    /// <summary>
    /// Positive insets point inwards, so the top and right ones are negated: 10, 20, 30, 40 gives a
    /// lower left offset of (40, 30) and an upper right one of (-20, -10).
    /// </summary>
    public static void SetOffsets(this UiRect rect, float top, float right, float bottom, float left) =>
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));

    public static void SetTopOffset(this UiRect rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetRightOffset(this UiRect rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetBottomOffset(this UiRect rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    public static void SetLeftOffset(this UiRect rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetAnchorPreset(this UiRect rect, AnchorPreset preset) => (rect.AnchorMin, rect.AnchorMax) = preset switch
    {
        AnchorPreset.TopLeft => At(0, 1),
        AnchorPreset.TopCenter => At(0.5f, 1),
        AnchorPreset.TopRight => At(1, 1),
        AnchorPreset.MiddleLeft => At(0, 0.5f),
        AnchorPreset.MiddleCenter => At(0.5f, 0.5f),
        AnchorPreset.MiddleRight => At(1, 0.5f),
        AnchorPreset.BottomLeft => At(0, 0),
        AnchorPreset.BottonCenter => At(0.5f, 0),
        AnchorPreset.BottomRight => At(1, 0),
        AnchorPreset.VertStretchLeft => Column(0),
        AnchorPreset.VertStretchRight => Column(1),
        AnchorPreset.VertStretchCenter => Column(0.5f),
        AnchorPreset.HorStretchTop => Row(1),
        AnchorPreset.HorStretchMiddle => Row(0.5f),
        AnchorPreset.HorStretchBottom => Row(0),
        AnchorPreset.StretchAll => (Vector2.Zero, Vector2.One),
        _ => (rect.AnchorMin, rect.AnchorMax),
    };

    public static void SetAndStretchToParentSize(this UiRect rect, UiRect parent)
    {
        rect.AnchoredPosition = parent.Owner.Position.XY();
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitX, Vector2.UnitY);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = parent.Size;
        rect.Owner.SetParent(parent.Owner);
    }

    private static (Vector2, Vector2) At(float x, float y) => (new(x, y), new(x, y));

    private static (Vector2, Vector2) Column(float x) => (new(x, 0), new(x, 1));

    private static (Vector2, Vector2) Row(float y) => (new(0, y), new(1, y));
}
