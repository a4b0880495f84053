namespace Kestrelby.Engine.Scenes;

// The object's position, rotation and scale.
public sealed partial class SceneObject
{
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localAngles = Vector3.Zero;
    private Matrix4x4 localToWorld;
    private bool moved = true;

    /// <summary>Raised by the first move, its own or a parent's, since the position was last read.</summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => Rect is null ? Offset : Offset + Rect.AnchorPoint.WithZ(0);
        set => Offset = Rect is null ? value : value - Rect.AnchorPoint.WithZ(0);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            (localRotation, localAngles) = (value, null);
            MarkMoved();
        }
    }

    /// <summary>Degrees about x, y and z, read back from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= localRotation.ToAngles();
        set
        {
            LocalRotation = Rotations.FromAngles(value);
            localAngles = Rotations.Wrap(value);
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary>The world position. Under a parent scaled to nothing, setting it changes nothing.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
                LocalPosition = value;
            else if (Parent.TryGetWorldToLocal(out var worldToParent))
                LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => Parent is null || Parent.Rotation.IsIdentity ? LocalAngles : Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales from the root down. An axis that a parent scales to nothing cannot be set.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), LocalScale, value / above);
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (moved)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = LocalPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                moved = false;
            }

            return ref localToWorld;
        }
    }

    /// <summary>The local position; on a UI object, measured from its anchors.</summary>
    internal Vector3 Offset
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space; its origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        TryGetWorldToLocal(out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : Vector3.Zero;

    /// <summary>Fails when the object has no area. One that merely has no depth is treated as one unit deep.</summary>
    public bool TryGetWorldToLocal(out Matrix4x4 worldToLocal)
    {
        var matrix = LocalToWorld;
        if (matrix.Z == Vector4.Zero)
            matrix.Z = Vector4.UnitZ;
        return Matrix4x4.Invert(matrix, out worldToLocal) && float.IsFinite(worldToLocal.M11 + worldToLocal.M22);
    }

    /// <summary>Turns by <paramref name="degrees"/> about its own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromAngles(degrees));

    internal void MarkMoved()
    {
        // A matrix is only ever worked out after its parent's, so below a moved object all are marked already.
        if (moved)
            return;

        moved = true;
        Moved?.Invoke();
        foreach (var child in ChildList)
            child.MarkMoved();
    }
}
