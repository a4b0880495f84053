namespace Kestrelby.Engine.Isometry;

/// <summary>Gives its object an isometric position and, when it has a size, a depth among the others.</summary>
/// <remarks>Only the height is stored, so moving the object by any other means moves the isometric position too.</remarks>
public sealed class IsoObject : SceneComponent
{
    private float height;
    private IsoBox localBox;

    /// <summary>Where the object is put on creation, whatever its parents' positions; none leaves it where it is.</summary>
    [Authored] public IsoPoint? At { get; init; }

    [Authored]
    public Vector3 Size
    {
        get => localBox.Size;
        set => LocalBox = new IsoBox(Offset, Offset + value);
    }

    /// <summary>From the position to the box's far lower corner: minus half the size centres a figure.</summary>
    [Authored]
    public Vector3 Offset
    {
        get => localBox.Min;
        set => LocalBox = new IsoBox(value, value + Size);
    }

    public Vector3 Position
    {
        get => IsoSpace.ToIso(Owner.Position.XY(), height);
        set
        {
            height = value.Z;
            Owner.Position = IsoSpace.ToWorld(value).WithZ(Owner.Position.Z);
        }
    }

    /// <summary>Setting it lifts the object on screen and keeps its x and y.</summary>
    public float Height
    {
        get => height;
        set => Position = Position with { Z = value };
    }

    public IsoBox Box => localBox.Moved(Position);

    internal IsoBox LocalBox
    {
        set
        {
            localBox = value;
            if (IsActiveAndEnabled)
                NoteMoved();
        }
    }

    internal DepthNode Node => field ??= new DepthNode(this);

    protected override void OnCreated()
    {
        if (At is { } at)
            Position = at.Value;
    }

    protected override void OnEnabled()
    {
        Owner.Moved += NoteMoved;
        NoteMoved();
    }

    protected override void OnDisabled()
    {
        Owner.Moved -= NoteMoved;
        NoteMoved();
    }

    /// <summary>Moves to the position at that height which shows at a point of the world.</summary>
    public void ShowAt(Vector2 world, float atHeight) => Position = IsoSpace.ToIso(world, atHeight);

    private void NoteMoved() => Runtime.Current.IsoDepths.NoteChanged(Node);
}
