namespace Kestrelby.Engine.UI;

/// <summary>Cuts its children to its rectangle, rounded or in a sprite's shape; the pointer is cut by the rectangle.</summary>
public class UiMask : SceneComponent
{
    [Authored] public float Radius { get; set; }
    [Authored] public Sprite? Shape { get; set; }

    /// <summary>Scales the borders of a sliced shape, so that one shape can soften edges of several widths.</summary>
    [Authored] public float SpriteScale { get; set; } = 1;

    internal void Begin(Painter painter, Rect area)
    {
        if (Shape is null)
            painter.PushClip(area, Radius);
        else
            painter.PushMask(area);
    }

    internal void End(Painter painter, Rect area)
    {
        if (Shape is null)
            painter.PopClip();
        else
            painter.PopMask(Shape, area, SpriteScale);
    }
}
