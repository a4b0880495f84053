using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Keeps its object at one angle, however its parents turn.</summary>
public sealed class KeepWorldRotation : SceneComponent
{
    [Authored] public Vector3 rotationToKeep { get; init; }

    protected override void OnAfterFrame() => Owner.Angles = rotationToKeep;
}
