namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>Keeps a brick's picture, which is drawn with its thickness, from being squashed when the brick leans back.</summary>
public sealed class BrickFace : SceneComponent
{
    private const float LeastHeight = 0.5f;

    protected override void OnAfterFrame()
    {
        var up = Vector3.Transform(Vector3.UnitY, Owner.Parent!.LocalRotation);
        var stretch = 1 / Math.Max(LeastHeight, up.XY().Length());
        if (stretch != Owner.LocalScale.Y)
            Owner.LocalScale = new Vector3(1, stretch, 1);
    }
}
