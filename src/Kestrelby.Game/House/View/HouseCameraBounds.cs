/*
 * Corrects the camera's position after each frame and tells callers such as HouseCameraMovement
 * where a wanted position may lie. Colliders take precedence over the sprite; with neither, the
 * position is left alone. The sprite path eases an overshoot back after the frame but clamps at
 * once in GetPosition, while the collider path is smoothed in both.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Locator;

namespace Kestrelby.Game.House.View;

/// <summary>Keeps the camera over the house: away from colliders when it has any, and otherwise inside a sprite.</summary>
public sealed class HouseCameraBounds : SceneComponent
{
    private const float KeptInside = 0.25f;

    private Vector2 velocity;
    private float xVelocity;
    private float yVelocity;

    [Authored] public SpriteRenderer? spriteBounds { get; init; }
    [Authored] public PolygonCollider[] colliders { get; set; } = [];
    [Authored] public float smoothTime { get; init; } = 0.15f;

    private Camera cam => field = field.IfExists() ?? RequireComponent<Camera>();

    /// <summary>
    /// Orthographic size is half the view's height: size 5 at aspect 2 gives 10 by 5.
    /// </summary>
    private Vector2 HalfView => new Vector2(cam.Aspect, 1) * cam.OrthographicSize;

    protected override void OnAfterFrame()
    {
        var at = Owner.Position;
        if (colliders.Length > 0)
        {
            Owner.Position = GetPosition(at);
        }
        else if (spriteBounds.Exists())
        {
            var frame = spriteBounds.Bounds;
            Owner.Position = new(
                EaseInside(at.X, frame.Left, frame.Right, HalfView.X, ref xVelocity),
                EaseInside(at.Y, frame.Bottom, frame.Top, HalfView.Y, ref yVelocity),
                at.Z);
        }
    }

    /// <summary>Where the camera may stand, for a wanted position.</summary>
    public Vector3 GetPosition(Vector3 wanted)
    {
        // A NaN or infinite coordinate would spread into the camera's position, so the camera
        // stays where it is.
        if (!float.IsFinite(wanted.X) || !float.IsFinite(wanted.Y))
            return Owner.Position;
        // Without colliders PushAway has nothing to loop over and returns the point unchanged.
        if (colliders.Length > 0 || !spriteBounds.Exists())
            return PushAway(wanted.XY()).WithZ(wanted.Z);

        var frame = spriteBounds.Bounds;
        return Vector2.Min(Vector2.Max(wanted.XY(), frame.Min + HalfView), frame.Max - HalfView).WithZ(wanted.Z);
    }

    /// <summary>
    /// With limits 0 and 100 and a half view of 10, the value eases towards 10 to 90 and is held
    /// within 2.5 to 97.5 meanwhile.
    /// </summary>
    private float EaseInside(float value, float min, float max, float half, ref float speed)
    {
        var inside = Maths.Clamp(value, min + half, max - half);
        if (inside == value)
            speed = 0;
        else
            value = Smoothing.Damp(value, inside, ref speed, smoothTime, Time.Delta);
        return Maths.Clamp(value, min + KeptInside * half, max - KeptInside * half);
    }

    /// <summary>
    /// Each push also advances the shared velocity, so calling this through GetPosition moves the
    /// smoothing on.
    /// </summary>
    private Vector2 PushAway(Vector2 point)
    {
        var view = Rect.Around(point, HalfView * 2);
        Vector2[] corners = [view.Min, view.Max, new(view.Left, view.Top), new(view.Right, view.Bottom)];
        foreach (var collider in colliders.Where(collider => corners.Any(corner => collider.Contains(corner))))
        {
            var away = point - WorldManager.MetaGameManager.GetColliderClosestPoint(collider, point);
            // The target lies one orthographic size from the closest point: at distance 2 and size
            // 5, push is 1.5, which adds 3. A larger push also shortens the smoothing time.
            var push = cam.OrthographicSize / away.Length() - 1;
            var seconds = Maths.Clamp(2 - push, 0, 2) * smoothTime;
            // A point lying exactly on the closest point gives no direction, and the division
            // yields infinity.
            if (float.IsFinite(push))
                point = Smoothing.Damp(point, point + away * push, ref velocity, seconds, Time.Delta);
        }

        return point;
    }
}
