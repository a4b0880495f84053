/*
 * Slides this component to a point in the XY plane, dropping the point's depth, and calls back on
 * arrival; instance is set on creation, so callers must come after that.
 */
namespace Kestrelby.Game.House.Cameras;

/// <summary>Moves and zooms the house camera.</summary>
public sealed class HouseCameraMovement : SceneComponent
{
    public static HouseCameraMovement instance { get; private set; } = null!;

    public float defaultZoomPercentage => 50;

    protected override void OnCreated() => instance = this;

    public void FocusOnPoint(Vector3 focusPoint, Action? callback, float endFocusZoom, float cameraSpeed) =>
        Tween.Move(this, focusPoint.XY(), cameraSpeed).OnComplete(() => callback?.Invoke());

    /// <summary>
    /// Tamsa's position is read once, so the camera does not follow her if she walks on.
    /// </summary>
    public void FocusOnTamsa(Action? callback, float endFocusZoom, float cameraSpeed) =>
        FocusOnPoint(HouseHandler.instance.worldTamsa.Owner.Position, callback, endFocusZoom, cameraSpeed);
}
