using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>Makes a brick's flat picture pass for a solid: not squashed when it leans back, nor mirrored when it turns.</summary>
public sealed class BrickFace : SceneComponent
{
    private const float LeastHeight = 0.5f;

    protected override void OnAfterFrame()
    {
        var pose = Owner.Parent!.LocalRotation;
        var height = Vector3.Transform(Vector3.UnitY, pose).XY().Length();
        var facesAway = Vector3.Transform(Vector3.UnitZ, pose).Z < 0;
        var scale = new Vector3(facesAway ? -1 : 1, 1 / Math.Max(LeastHeight, height), 1);
        if (scale != Owner.LocalScale)
            Owner.LocalScale = scale;
    }
}
