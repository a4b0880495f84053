/*
 * Turns the way to a target into one frame's displacement. Velocity, ramp and speed limit carry
 * over between calls, so use one instance per chase and call Step once a frame.
 */
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.View;

/// <summary>How the camera follows someone: it sets off gently, and brakes as it arrives.</summary>
public sealed class CameraChase
{
    public const float Reached = 0.1f;

    private const float ArrivalDistance = 5;
    private const float maxForce = 6;
    private const float accelerationRate = 5;
    private const float decelerationRate = 3;

    private float maxSpeed = 30;
    private float acceleration;
    private Vector2 velocity;

    public static Vector2 Limit(Vector2 vector, float length) =>
        vector.Length() <= length ? vector : vector.Normalized() * length;

    /// <summary>The way to go in this frame, given the way to the target.</summary>
    public Vector2 Step(Vector2 offset, bool hurry, float delta)
    {
        var distance = offset.Length();
        if (distance < ArrivalDistance)
        {
            // Resetting the ramp makes the next long stretch set off gently again.
            acceleration = 0;
            // The wanted speed shrinks with the distance: 3 units away gives 3 / 0.3 = 10.
            Accelerate(distance > Reached ? Limit(offset / (decelerationRate * 0.1f), maxSpeed) : offset);
        }
        else
        {
            Accelerate(offset.Normalized() * maxSpeed);
            // The ramp grows by 5 a second, reaching full strength after 0.2 seconds.
            acceleration = Maths.Clamp01(acceleration + accelerationRate * delta);
            velocity *= acceleration;
        }

        // Doubling on each hurried call lets the camera catch a target that outruns it.
        if (hurry)
            maxSpeed = Math.Min(maxSpeed * 2, 1e6f);
        velocity = Limit(velocity, maxSpeed);
        return velocity * delta;
    }

    private void Accelerate(Vector2 desired) => velocity += Limit(desired - velocity, maxForce);
}
