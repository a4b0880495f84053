/*
 * Blends four points with cubic weights that sum to 1, so t = 0 gives the start and t = 1 the end.
 */
namespace Kestrelby.Engine.Animation;

/// <summary>Points along curved paths.</summary>
public static class Paths
{
    public static Vector3 Bezier(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end, float t)
    {
        float u = 1 - t;
        return u * u * u * start + 3 * u * u * t * startControl + 3 * u * t * t * endControl + t * t * t * end;
    }
}
