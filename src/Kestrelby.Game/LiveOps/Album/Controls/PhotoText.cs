using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Keeps a caption on a canvas in step with a photo in the world, and away while the photo is.</summary>
public sealed class PhotoText : SceneComponent
{
    private static readonly Vector3 ToCanvas = new(150, 150, 1);

    [Authored] public required SceneObject objectToFollow { get; init; }

    /// <summary>A caption left behind would mark whatever now stands in its place, as "New!" on the camera in the plain view.</summary>
    protected override void OnFixedTick()
    {
        Owner.LocalScale = objectToFollow.ActiveInHierarchy ? objectToFollow.LocalScale with { Z = 0 } : Vector3.Zero;
        Owner.LocalPosition = objectToFollow.LocalPosition * ToCanvas;
    }
}
