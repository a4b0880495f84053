using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.Foundation.Audio;

/// <summary>Keeps its object under the house camera, or at the origin outside the house.</summary>
public sealed class AudioHandlerPosition : SceneComponent
{
    private readonly Vector3 zeroVector = Vector3.Zero;

    protected override void OnFrame() =>
        Owner.Position = WorldCameraValid() ? HouseWorldCamera.instance!.Owner.Position with { Z = 0 } : zeroVector;

    public static bool WorldCameraValid() =>
        HouseWorldCamera.instance.Exists() && HouseWorldCamera.instance.Owner.ActiveInHierarchy;
}
