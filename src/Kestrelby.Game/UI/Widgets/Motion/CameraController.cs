using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Glides its object to the first of its views, or to the second when zoomed in.</summary>
public sealed class CameraController : SceneComponent
{
    private int currentView;

    [Authored] public required SceneObject[] view { get; init; }
    [Authored] public float transitionSpeed { get; init; }

    protected override void OnAfterFrame() =>
        Owner.Position = Vector3.Lerp(Owner.Position, view[currentView].Position, Maths.Clamp01(Time.Delta * transitionSpeed));

    public void ZoomIn() => currentView = 1;

    public void ZoomOut() => currentView = 0;
}
