namespace Kestrelby.Engine.Particles;

/// <summary>One live particle, in its emitter's units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The colour it was born with, before anything changes it over its life.</summary>
    public Color Color;

    public float Size;
    public float Age;
    public float Life;

    internal Sprite? Sprite;
    internal float Angle;
    internal float Spin;

    /// <summary>Keeps particles from swaying and tumbling in step.</summary>
    internal float Phase;

    /// <summary>Where the emitter stood, and how large, which is all that a particle in world space keeps of it.</summary>
    internal Vector3 Birthplace;
    internal float BirthScale;
}
