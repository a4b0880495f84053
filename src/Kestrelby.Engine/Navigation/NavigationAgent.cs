using Kestrelby.Engine.Isometry;

namespace Kestrelby.Engine.Navigation;

/// <summary>Walks its object across the navigation map, in world x and y, at an even pace over the ground.</summary>
public sealed class NavigationAgent : SceneComponent
{
    public const string PaceParameter = "AnimationSpeed";

    private const float StairsSeconds = 2;

    private readonly Queue<Vector2> path = new();
    private Action<bool>? onEnded;
    private Vector2? destination;
    private int? plannedRevision;
    private float speed;
    private float stairsEnd;

    public event Action? DestinationReached;

    public event Action? DestinationInvalid;

    public Vector2? Destination => destination;

    /// <summary>Ground units a second.</summary>
    [Authored] public float TopSpeed { get; set; } = 1.6f;

    [Authored] public float Acceleration { get; set; } = 8;

    /// <summary>Is told the speed, as a share of the top speed, in its float "AnimationSpeed".</summary>
    [Authored] public Animator? Animator { get; set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsWalkingStairs => Time.Now < stairsEnd;

    /// <summary>
    /// Replaces the present walk. A point off the floor is approached as near as can be. <paramref name="callback"/> comes on a
    /// later frame, with false when there is no way at all; it is dropped when the walk is replaced or stopped.
    /// </summary>
    public void SetDestination(Vector2 point, Action<bool>? callback = null) =>
        (destination, onEnded, plannedRevision) = (point, callback, null);

    public void Stop()
    {
        (destination, onEnded, speed, Velocity) = (null, null, 0, Vector2.Zero);
        Animator.IfExists()?.SetFloat(PaceParameter, 0);
    }

    /// <summary>Changes its isometric height without moving it on screen, unless it has only just done so.</summary>
    public void AddHeight(float amount)
    {
        if (IsWalkingStairs || GetComponent<IsoObject>() is not { } iso)
            return;

        stairsEnd = Time.Now + StairsSeconds;
        iso.ShowAt(Owner.Position.XY(), iso.Height + amount);
    }

    protected override void OnFrame()
    {
        if (destination is not { } goal)
            return;

        var map = NavigationMap.Current;
        if (map is null || (plannedRevision != map.Revision && !Plan(map, goal)))
            End(reached: false);
        else if (Walk(map))
            End(reached: true);
    }

    private bool Plan(NavigationMap floor, Vector2 goal)
    {
        plannedRevision = floor.Revision;
        path.Clear();
        floor.FindPath(Owner.Position.XY(), goal)?.ForEach(path.Enqueue);
        return path.Count > 0;
    }

    private bool Walk(NavigationMap floor)
    {
        var here = floor.ToGround(Owner.Position.XY());
        var toStop = path.Count == 1 ? Vector2.Distance(here, floor.ToGround(path.Peek())) : float.MaxValue;
        speed = MathF.Min(MathF.Min(speed + Acceleration * Time.Delta, TopSpeed), MathF.Sqrt(2 * Acceleration * toStop));

        var stride = speed * Time.Delta;
        while (path.TryPeek(out var corner))
        {
            var ahead = floor.ToGround(corner) - here;
            Velocity = floor.FromGround(ahead.Normalized() * speed);
            if (ahead.Length() > stride)
            {
                here += ahead.Normalized() * stride;
                break;
            }

            stride -= ahead.Length();
            here = floor.ToGround(path.Dequeue());
        }

        Owner.Position = floor.FromGround(here).WithZ(Owner.Position.Z);
        Animator.IfExists()?.SetFloat(PaceParameter, speed / TopSpeed);
        return path.Count == 0;
    }

    private void End(bool reached)
    {
        var callback = onEnded;
        Stop();
        Log.Guard(reached, callback);
        Log.Guard(reached ? DestinationReached : DestinationInvalid);
    }
}
