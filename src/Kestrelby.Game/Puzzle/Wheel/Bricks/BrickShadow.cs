using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>Keeps a shadow at one height in the world while what casts it hops about.</summary>
public sealed class BrickShadow : SceneComponent
{
    [Authored] public float shadowHeight { get; init; } = 1;

    protected override void OnFrame() => Owner.Position = Owner.Position with { Y = shadowHeight };
}
