namespace Kestrelby.Engine.Physics;

/// <summary>Carries its object along at a velocity; each frame rather than each fixed tick, so that it flies smoothly.</summary>
public sealed class Body : SceneComponent
{
    /// <summary>World units a second.</summary>
    [Authored] public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about the world's z, anticlockwise.</summary>
    [Authored] public float AngularVelocity { get; set; }

    protected override void OnFrame()
    {
        Owner.Position += Velocity * Time.Delta;
        Owner.Rotation = Quaternion.Normalize(Rotations.About(Vector3.UnitZ, AngularVelocity * Time.Delta) * Owner.Rotation);
    }
}
