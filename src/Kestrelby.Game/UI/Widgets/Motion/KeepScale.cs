using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Motion;

/// <summary>Keeps its object as wide as it is tall in the world, however its parents are squeezed.</summary>
public sealed class KeepScale : SceneComponent
{
    private const float Largest = 1000;

    protected override void OnAfterFrame()
    {
        var world = Owner.WorldScale;
        if (world.X == 0 || world.Y == 0)
            return;

        var width = Maths.Clamp(world.Y / world.X, 0, Largest) * Owner.LocalScale.X;
        Owner.LocalScale = Owner.LocalScale with { X = Maths.Clamp(width, 0, Largest) };
    }
}
