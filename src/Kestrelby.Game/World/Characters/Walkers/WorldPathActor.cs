/*
 * Holds the velocity, waypoints and limits of an actor and computes steering forces from them.
 * Seek and Arrive return the change of velocity that is wanted, and the caller adds it to Velocity
 * and then sets position, as PathParade does. Initiate fills the waypoint list and Stop replaces
 * it with an empty one; hasPath, remainingDistance and movingDirection are worked out from the
 * present state at each read.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.World.Characters.Walkers;

/// <summary>Works out the steering of something that follows waypoints; moving it is left to its user.</summary>
public sealed class WorldPathActor : SceneComponent
{
    private const float BrakingScale = 0.3f;

    [Authored] public float maxSpeed { get; init; } = 3.5f;
    [Authored] public float mass { get; init; } = 20;
    [Authored] public float stoppingDistance { get; init; } = 0.1f;
    [Authored] public float slowingDistance { get; init; } = 1;
    [Authored] public float decelerationRate { get; init; } = 2;
    [Authored] public float accelerationRate { get; init; } = 2;
    [Authored] public float lookAheadDistance { get; init; } = 1;
    [Authored] public float avoidRadius { get; init; }
    [Authored] public float avoidanceConsiderStuckedTime { get; init; } = 3;
    [Authored] public float avoidanceConsiderReachedDistance { get; init; } = 1;
    [Authored] public bool rotateTransform { get; init; }
    [Authored] public SceneObject? rotateObject { get; init; }
    [Authored] public float rotateSpeed { get; init; } = 350;
    [Authored] public float extraRotation { get; init; } = 45;
    [Authored] public bool repath { get; init; } = true;
    [Authored] public bool restrict { get; init; }
    [Authored] public bool closerPointOnInvalid { get; init; } = true;
    [Authored] public bool debugPath { get; init; } = true;
    [Authored] public Animator? Animator { get; init; }
    [Authored] public Vector2 centerOffset { get; init; }

    public List<HouseRoomWaypoint> waypoints { get; private set; } = [];

    public Vector2 Velocity { get; set; }

    /// <summary>
    /// Caps the length of a steering force. At the default maxSpeed, an actor no faster than 3.5
    /// gets a force of at most 7, so the default cap does not bite.
    /// </summary>
    public float maxForce { get; set; } = 100;

    /// <summary>Paths asked for and not yet had; its user counts them.</summary>
    public int requests { get; set; }

    public float accelerationValue { get; set; }

    public bool isAvoiding { get; set; }

    public float avoidingElapsedTime { get; set; }

    public Vector2 primeGoal { get; set; }

    /// <summary>
    /// With a centerOffset of (0, 0.5), setting (2, 3) puts the owner at (2, 2.5), and reading
    /// gives (2, 3) again. The owner's Z is kept.
    /// </summary>
    public Vector2 position
    {
        get => Owner.Position.XY() + centerOffset;
        set => Owner.Position = (value - centerOffset).WithZ(Owner.Position.Z);
    }

    public bool hasPath => waypoints.Count > 0;

    /// <summary>
    /// Pairs each stop with the point before it, starting at the position: from (0, 0) by way of
    /// (3, 0) to (3, 4) makes 3 + 4 = 7. An empty path gives 0.
    /// </summary>
    public float remainingDistance => Stops.Prepend(position).Zip(Stops, Vector2.Distance).Sum();

    public Vector2 movingDirection => hasPath ? Velocity.Normalized() : Vector2.Zero;

    public float currentSpeed => Velocity.Length();

    private IEnumerable<Vector2> Stops => waypoints.Select(waypoint => waypoint.Owner.Position.XY());

    /// <summary>
    /// Vector (3, 4) with limit 2 becomes (1.2, 1.6); shorter vectors come back unchanged.
    /// </summary>
    public static Vector2 Truncate(Vector2 vector, float limit) => vector.Length() > limit ? vector.Normalized() * limit : vector;

    // A copy, so that stopping one actor does not empty the path of all.
    public void Initiate(IEnumerable<HouseRoomWaypoint> path) => waypoints = [.. path];

    public void Stop() =>
        (waypoints, Velocity, requests, primeGoal, avoidingElapsedTime) = ([], Vector2.Zero, 0, position, 0);

    /// <summary>Nothing lies ahead that it would steer round.</summary>
    public void LookAhead()
    {
    }

    /// <summary>
    /// Wants full speed however near the target is, so it can overshoot; Arrive is for the last
    /// stretch.
    /// </summary>
    public Vector2 Seek(Vector2 target) => Steer(target, maxSpeed);

    /// <summary>
    /// Wanted speed falls with distance: by default it is distance / (2 * 0.3), so 0.6 away gives
    /// 1, and the cap of 3.5 holds from 2.1 outwards.
    /// </summary>
    public Vector2 Arrive(Vector2 target) =>
        Steer(target, MathF.Min(Vector2.Distance(target, position) / (decelerationRate * BrakingScale), maxSpeed));

    /// <summary>
    /// The force is the wanted velocity less the present one: going (3.5, 0) and wanting (0, 3.5)
    /// gives (-3.5, 3.5).
    /// </summary>
    private Vector2 Steer(Vector2 target, float speed) => Truncate((target - position).Normalized() * speed - Velocity, maxForce);
}
