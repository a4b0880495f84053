namespace Kestrelby.Engine.Navigation;

/// <summary>The floor that agents walk on, made from the enabled obstacles. Its points are world x and y.</summary>
public sealed class NavigationMap : SceneComponent
{
    private Floor? floor;

    /// <summary>The map that was enabled last, while it is enabled.</summary>
    public static NavigationMap? Current => Runtime.Current.Navigation is { IsActiveAndEnabled: true } map ? map : null;

    /// <summary>How far a walker's centre keeps from everything, measured on the ground.</summary>
    [Authored] public float Clearance { get; init; } = 0.2f;

    /// <summary>How much the view shortens the ground from near to far: a half in a 2:1 isometric world.</summary>
    [Authored] public float Foreshortening { get; init; } = 0.5f;

    /// <summary>Rises with each regeneration, which tells agents to think again.</summary>
    public int Revision { get; private set; }

    private Floor Floor => floor ??= BuildFloor(Stage.FindComponents<NavigationObstacle>().Where(obstacle => obstacle.Enabled));

    /// <summary>Forgets the floor; it is built anew from the obstacles when it is next needed.</summary>
    public void Regenerate() => (floor, Revision) = (null, Revision + 1);

    /// <summary>The floor that those obstacles would make, in the points of <see cref="ToGround"/>; it needs no running scene.</summary>
    public Floor BuildFloor(IEnumerable<NavigationObstacle> obstacles) => new(
        from obstacle in obstacles
        from outline in obstacle.Outlines()
        select new FloorOutline([.. outline.Select(ToGround)], obstacle.Inverted, obstacle.ExtraOffset),
        Clearance);

    public bool PointIsValid(Vector2 point) => Floor.Contains(ToGround(point));

    public Vector2 ClosestEdgePoint(Vector2 point) => FromGround(Floor.ClosestEdgePoint(ToGround(point)));

    /// <inheritdoc cref="Floor.FindPath"/>
    public List<Vector2>? FindPath(Vector2 from, Vector2 to) =>
        Floor.FindPath(ToGround(from), ToGround(to))?.ConvertAll(FromGround);

    /// <summary>A world point or step as seen from straight above, where distances are true.</summary>
    public Vector2 ToGround(Vector2 point) => point with { Y = point.Y / Foreshortening };

    public Vector2 FromGround(Vector2 point) => point with { Y = point.Y * Foreshortening };

    protected override void OnEnabled() => Runtime.Current.Navigation = this;
}
