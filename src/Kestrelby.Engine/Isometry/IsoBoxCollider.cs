namespace Kestrelby.Engine.Isometry;

/// <summary>
/// A box that rays can hit, or a trigger, at the position of the nearest <see cref="IsoObject"/> at or above it.
/// </summary>
public sealed class IsoBoxCollider : SceneComponent
{
    public const string IgnoredLayer = "Ignore Raycast";

    /// <summary>The isometric object's own size when none is given.</summary>
    [Authored] public Vector3? Size { get; set; }

    /// <summary>
    /// From the position to the box's centre; when none is given the box starts where the isometric object's does.
    /// </summary>
    [Authored] public Vector3? Offset { get; set; }

    [Authored] public bool IsTrigger { get; set; }

    /// <summary>Only such colliders set off triggers.</summary>
    [Authored] public bool Moves { get; set; }

    public IsoBox Box
    {
        get
        {
            var anchor = GetComponentInParent<IsoObject>();
            var half = (Size ?? anchor?.Size ?? Vector3.One) / 2;
            var centre =
                (anchor?.Position ?? IsoSpace.ToIso(Owner.Position.XY())) + (Offset ?? (anchor?.Offset ?? default) + half);
            return new IsoBox(centre - half, centre + half);
        }
    }

    internal Vector3? LastCentre { get; set; }

    protected override void OnEnabled() => Runtime.Current.IsoColliders.Add(this);

    protected override void OnDisabled() => Runtime.Current.IsoColliders.Remove(this);
}

/// <summary>A component beside a trigger, which hears of the moving colliders that enter and leave it.</summary>
public interface IIsoTriggerListener
{
    void OnIsoTriggerEnter(IsoBoxCollider other);

    void OnIsoTriggerExit(IsoBoxCollider other) { }
}
