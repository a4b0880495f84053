namespace Kestrelby.Engine.Values;

/// <summary>Eases a value towards a target that may move, as a critically damped spring does.</summary>
public static class Smoothing
{
    /// <summary>One step of <paramref name="delta"/> seconds; the caller keeps <paramref name="speed"/> between steps.</summary>
    public static float Damp(float value, float target, ref float speed, float seconds, float delta)
    {
        var stiffness = 2 / Math.Max(seconds, 0.0001f);
        var gap = value - target;
        var drift = (speed + stiffness * gap) * delta;
        var decay = MathF.Exp(-stiffness * delta);
        speed = (speed - stiffness * drift) * decay;
        return target + (gap + drift) * decay;
    }

    public static Vector2 Damp(Vector2 value, Vector2 target, ref Vector2 speed, float seconds, float delta) => new(
        Damp(value.X, target.X, ref speed.X, seconds, delta), Damp(value.Y, target.Y, ref speed.Y, seconds, delta));
}
