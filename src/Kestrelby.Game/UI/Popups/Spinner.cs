using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Popups;

/// <summary>Turns its object clockwise, to show that something is on its way.</summary>
public sealed class Spinner : SceneComponent
{
    [Authored] public float DegreesPerSecond { get; init; } = 300;

    protected override void OnFrame() => Owner.Rotate(new Vector3(0, 0, -DegreesPerSecond * Time.Delta));
}
