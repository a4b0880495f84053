namespace Kestrelby.Engine.Navigation;

/// <summary>An outline that walkers go round or, inverted, walk on. It counts while it is enabled, from the next regeneration.</summary>
public class NavigationObstacle : SceneComponent
{
    /// <summary>In the object's own space; without any, those of its polygon collider.</summary>
    [Authored] public Vector2[] Points { get; set; } = [];

    [Authored] public bool Inverted { get; set; }

    /// <summary>Room to keep from it, beyond the map's clearance.</summary>
    [Authored] public float ExtraOffset { get; set; }

    /// <summary>Its outlines in the world.</summary>
    public virtual IEnumerable<IReadOnlyList<Vector2>> Outlines()
    {
        IEnumerable<Vector2> local = Points.Length > 0 ? Points : GetComponent<PolygonCollider>()?.Points ?? [];
        yield return [.. local.Select(point => Owner.ToWorld(point.WithZ(0)).XY())];
    }
}
