using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.View;

/// <summary>Logs what enters its trigger, as an aid to laying out the camera's limits.</summary>
public sealed class HouseCameraCollider : SceneComponent
{
    protected override void OnCreated() => RequireComponent<FlatCollider>().Entered += other => Log.Info(other.Owner.Name);
}
