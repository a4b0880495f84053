namespace Kestrelby.Game.World.Sky;

/// <summary>The dark that lies over the house at night, and the lamps that shine through it.</summary>
public sealed class NightObject : SceneComponent
{
    public static NightObject? instance { get; private set; }

    [Authored] public NightLamp[] nightLamps { get; init; } = [];

    protected override void OnCreated() => instance = this;
}
