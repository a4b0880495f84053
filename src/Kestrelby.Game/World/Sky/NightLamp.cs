namespace Kestrelby.Game.World.Sky;

/// <summary>A light that shows at night.</summary>
public sealed class NightLamp : SceneComponent
{
    [Authored] public bool hideUnderRoof { get; init; }
}
