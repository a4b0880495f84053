using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Turns its object steadily, in degrees a second.</summary>
public sealed class Rotator : SceneComponent
{
    [Authored] public float speed { get; set; } = 5;

    protected override void OnFrame() => Owner.Rotate(new(0, 0, speed * Time.Delta));
}
