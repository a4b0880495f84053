using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>A background that follows the tilt of the device.</summary>
public sealed class GyroBackground : SceneComponent
{
    protected override void OnFrame()
    {
        var tilt = Device.Attitude;
        Owner.Rotation = new Quaternion(tilt.X, tilt.Y, -tilt.Z, -tilt.W);
    }
}
