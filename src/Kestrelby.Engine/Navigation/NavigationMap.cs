namespace Kestrelby.Engine.Navigation;

/// <summary>The floor that agents walk on, made from the enabled obstacles. Its points are world x and y.</summary>
public sealed class NavigationMap : SceneComponent
{
    // Ground with obstacles that overlap each other, cross its border and need more room than most.
    private static readonly FloorOutline[] Sample =
    [
        new([new(0, 0), new(10, 0), new(10, 10), new(0, 10)], IsGround: true),
        new([new(2, 2), new(4, 2), new(4, 4), new(2, 4)], IsGround: false),
        new([new(3, 3), new(6, 3), new(6, 5), new(5, 5), new(5, 8), new(3, 8)], IsGround: false, ExtraClearance: 0.1f),
        new([new(9, 4), new(11, 4), new(11, 6), new(9, 6)], IsGround: false),
    ];

    private static bool warmed;

    private Floor? floor;

    // What the last floor was built from, so that a regeneration that changed nothing does not build it again.
    private (List<FloorOutline> Outlines, Floor Floor)? last;

    /// <summary>The map that was enabled last, while it is enabled.</summary>
    public static NavigationMap? Current => Runtime.Current.Navigation is { IsActiveAndEnabled: true } map ? map : null;

    /// <summary>How far a walker's centre keeps from everything, measured on the ground.</summary>
    [Authored] public float Clearance { get; init; } = 0.2f;

    /// <summary>How much the view shortens the ground from near to far: a half in a 2:1 isometric world.</summary>
    [Authored] public float Foreshortening { get; init; } = 0.5f;

    /// <summary>Rises with each regeneration, which tells agents to think again.</summary>
    public int Revision { get; private set; }

    private Floor Floor => floor ??= Build(Stage.FindComponents<NavigationObstacle>().Where(obstacle => obstacle.Enabled));

    /// <summary>Forgets the floor; it is built anew from the obstacles when it is next needed.</summary>
    public void Regenerate() => (floor, Revision) = (null, Revision + 1);

    public bool PointIsValid(Vector2 point) => Floor.Contains(ToGround(point));

    public Vector2 ClosestEdgePoint(Vector2 point) => FromGround(Floor.ClosestEdgePoint(ToGround(point)));

    /// <inheritdoc cref="Floor.FindPath"/>
    public List<Vector2>? FindPath(Vector2 from, Vector2 to) =>
        Floor.FindPath(ToGround(from), ToGround(to))?.ConvertAll(FromGround);

    /// <summary>A world point or step as seen from straight above, where distances are true.</summary>
    public Vector2 ToGround(Vector2 point) => point with { Y = point.Y / Foreshortening };

    public Vector2 FromGround(Vector2 point) => point with { Y = point.Y * Foreshortening };

    protected override void OnCreated()
    {
        if (warmed)
            return;

        // The first floor of a process costs two or three times what the next does, which is the geometry library readying
        // itself. A small one made now, on another thread, leaves less of that to the first that agents wait for.
        warmed = true;
        Background.Start(() => new Floor(Sample, Clearance), _ => { }, _ => { });
    }

    protected override void OnEnabled() => Runtime.Current.Navigation = this;

    private static bool Same(FloorOutline one, FloorOutline other) =>
        (one.IsGround, one.ExtraClearance) == (other.IsGround, other.ExtraClearance) && one.Points.SequenceEqual(other.Points);

    private Floor Build(IEnumerable<NavigationObstacle> obstacles)
    {
        var outlines = OutlinesOf(obstacles);
        if (last is var (before, built) && before.Count == outlines.Count && before.Zip(outlines).All(pair => Same(pair.First, pair.Second)))
            return built;

        var made = new Floor(outlines, Clearance);
        last = (outlines, made);
        return made;
    }

    private List<FloorOutline> OutlinesOf(IEnumerable<NavigationObstacle> obstacles) =>
    [
        .. from obstacle in obstacles
           from outline in obstacle.Outlines()
           select new FloorOutline([.. outline.Select(ToGround)], obstacle.Inverted, obstacle.ExtraOffset),
    ];
}
