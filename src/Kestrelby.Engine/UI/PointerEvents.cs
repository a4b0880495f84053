namespace Kestrelby.Engine.UI;

/// <summary>The pointer at the moment of an event, in screen units.</summary>
/// <param name="Pressed">The object that took the latest press, if any did.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, SceneObject? Pressed);

/// <summary>Told when the pointer comes onto and leaves its object or anything below it.</summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes presses on or below its object; the release comes to it wherever the pointer is by then.</summary>
public interface IPointerPress
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told of a press and release that were both on or below its object.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes drags that start on or below its object, which cancels the click of anything below it.</summary>
public interface IPointerDrag
{
    /// <summary>While false, drags pass to what lies above it in the tree.</summary>
    bool TakesDrags => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Takes turns of the wheel on or below its object.</summary>
public interface IPointerWheel
{
    void OnWheel(float notches);
}
