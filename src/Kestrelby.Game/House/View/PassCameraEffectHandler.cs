using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.View;

/// <summary>Holds the things that may pass before the camera, and marks the one that is playing.</summary>
public sealed class PassCameraEffectHandler : SceneComponent
{
    [Authored] public List<PassCameraEffect> effects { get; init; } = [];

    public PassCameraEffect? selectedEffect { get; set; }
    public bool playingEffect { get; set; }

    protected override void OnFrame()
    {
        if (playingEffect)
            selectedEffect?.Play();
    }
}
