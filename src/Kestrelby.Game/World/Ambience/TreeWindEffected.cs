/*
 * Turns the wind value that TreeWindController passes in into a tilt about Z, leaving the other
 * two angles alone.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Leans with the wind.</summary>
public sealed class TreeWindEffected : SceneComponent
{
    [Authored] public float startRotation { get; init; }
    [Authored] public float multiplier { get; init; } = 1;

    public float rot { get; private set; }

    public void UpdateState(float windDirection)
    {
        // From a start of 10 with multiplier 2, a wind of -1 gives 8.
        rot = startRotation + multiplier * windDirection;
        Owner.LocalAngles = Owner.LocalAngles with { Z = rot };
    }
}
