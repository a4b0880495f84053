namespace Kestrelby.Engine.Values;

/// <summary>A half line from a point, along a direction of length one.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}
