namespace Kestrelby.Game.House.Cameras;

/// <summary>The camera that the player moves over the house.</summary>
public sealed class HouseWorldCamera : SceneComponent
{
    public static HouseWorldCamera? instance { get; private set; }

    protected override void OnEnabled() => instance = this;
}
