namespace Kestrelby.Engine.Figures;

/// <summary>A ball, a limb stretched between two balls, or a box, in the space of its joint.</summary>
[Authored]
internal sealed class FigureSolid
{
    public required Color Color { get; init; }

    public Vector3 At { get; init; }

    /// <summary>Radii.</summary>
    public Vector3 Ball { get; init; }

    /// <summary>The centre of a second ball, which makes it a limb.</summary>
    public Vector3? To { get; init; }

    /// <summary>The second ball's radii, when they differ.</summary>
    public Vector3? End { get; init; }

    /// <summary>Its whole size, about its centre, in place of a ball.</summary>
    public Vector3? Box { get; init; }

    public Vector3 Turn { get; init; }

    /// <summary>Has a mirror image on the other side.</summary>
    public bool Pair { get; init; }

    /// <summary>Sorts as though it were this much nearer.</summary>
    public float Bias { get; init; }

    /// <summary>The point by which it sorts, when its centre would mislead.</summary>
    public Vector3? SortAt { get; init; }

    /// <summary>Painted on the ball, in order.</summary>
    public FigureMark[] Marks { get; init; } = [];

    internal Vector3 SortPoint => SortAt ?? (At + (To ?? At)) / 2;

    /// <summary>Takes the unit ball, or the cube round it, to the joint's space.</summary>
    internal Matrix4x4 Start => Shaped(Box / 2 ?? Ball, At);

    internal Matrix4x4 Finish => Shaped(End ?? Ball, To ?? At);

    private Matrix4x4 Shaped(Vector3 radii, Vector3 centre)
    {
        var shape = Matrix4x4.CreateScale(radii);
        if (Turn != Vector3.Zero)
            shape *= Matrix4x4.CreateFromQuaternion(Rotations.FromAngles(Turn));
        return shape with { Translation = centre };
    }
}
