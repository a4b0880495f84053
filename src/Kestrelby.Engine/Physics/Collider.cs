namespace Kestrelby.Engine.Physics;

/// <summary>A shape that rays and points can find and that triggers can enter. Nothing bounces off it.</summary>
public abstract class Collider : SceneComponent
{
    /// <summary>The middle of the shape, in the object's own space.</summary>
    [Authored] public Vector3 Center { get; set; }

    /// <summary>Two colliders notice each other when at least one is a trigger, and both are flat or both solid.</summary>
    [Authored] public bool IsTrigger { get; set; }

    /// <summary>Raised with the other collider, in the order in which things were met on the way since the last frame.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Also raised when the other collider is switched off.</summary>
    public event Action<Collider>? Exited;

    /// <summary>The upright rectangle round the shape in the world.</summary>
    public abstract Rect Bounds { get; }

    internal Vector3 WorldCenter => Owner.ToWorld(Center);

    internal bool IsWatched => Entered is not null || Exited is not null;

    /// <summary>Scaled to nothing, and so not to be found even at its very centre.</summary>
    internal bool IsCollapsed => Owner.WorldScale is { X: 0 } or { Y: 0 };

    /// <summary>Where it was when contacts were last worked out; null when its way here does not count.</summary>
    internal Vector3? SweepStart { get; set; }

    internal List<Collider> Touching { get; } = [];

    /// <summary>The radius about the centre that holds the whole shape.</summary>
    internal abstract float Reach { get; }

    internal abstract float Thickness { get; }

    protected override void OnEnabled()
    {
        SkipSweep();
        Runtime.Current.Contacts.All.Add(this);
    }

    protected override void OnDisabled()
    {
        Touching.Clear();
        Runtime.Current.Contacts.All.Remove(this);
    }

    /// <summary>Counts this frame's move as a jump that touches nothing on its way.</summary>
    public void SkipSweep() => SweepStart = null;

    /// <summary>The nearest point of the shape in the world: the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    public bool Contains(Vector3 point) => !IsCollapsed && ClosestPoint(point) == point;

    /// <summary>Whether this shape, moved by <paramref name="shift"/>, would touch another of its own kind.</summary>
    internal abstract bool Overlaps(Collider other, Vector3 shift);

    internal void Raise(Collider other, bool entered) => (entered ? Entered : Exited)?.Invoke(other);

    private protected static bool IsWithin(float radius, Vector3 point, Collider shape) =>
        Vector3.Distance(shape.ClosestPoint(point), point) <= radius;
}
