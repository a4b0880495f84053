using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Keeps a caption on a canvas in step with a photo in the world.</summary>
public sealed class PhotoText : SceneComponent
{
    private static readonly Vector3 ToCanvas = new(150, 150, 1);

    [Authored] public required SceneObject objectToFollow { get; init; }

    protected override void OnFixedTick()
    {
        Owner.LocalScale = objectToFollow.LocalScale with { Z = 0 };
        Owner.LocalPosition = objectToFollow.LocalPosition * ToCanvas;
    }
}
