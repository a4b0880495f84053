namespace Kestrelby.Engine.Isometry.Models;

/// <summary>Shows a model: its first piece on this object, the others on children, each sorted and tappable by its box.</summary>
public sealed class IsoModel : SceneComponent, ICheckable
{
    private const float RugPile = 0.02f;

    private readonly List<(IsoObject Anchor, ModelPiece Piece)> shown = [];

    [Authored] public required Model Model { get; set; }

    /// <summary>Where the model's origin is put; without it, at its file's place, or else where this object stands.</summary>
    [Authored] public IsoPoint? At { get; init; }

    /// <summary>Further places at which the same pictures are shown.</summary>
    [Authored] public IsoPoint[] Copies { get; init; } = [];

    /// <summary>Shows only the pieces of this name, as a joint of a rig does.</summary>
    [Authored] public string? Piece { get; init; }

    [Authored] public bool Tappable { get; init; } = true;

    /// <summary>The outlines, in the world, of the floor that it takes up.</summary>
    public IEnumerable<Vector2[]> Footprints =>
        from each in shown
        where each.Piece.Footprint is not null
        select OutlineOf(each.Piece.Footprint!.Value.Moved(each.Anchor.Position - each.Piece.Box.Foot));

    /// <summary>The footprints that it will have once placed, where that does not depend on its object.</summary>
    public IEnumerable<Vector2[]> PlannedFootprints =>
        from place in Copies.Select(copy => (Vector3?)copy.Value).Prepend(At?.Value ?? Model.Place).OfType<Vector3>()
        from footprint in Pieces.Select(piece => piece.Footprint).OfType<IsoBox>()
        select OutlineOf(footprint.Moved(place));

    private IEnumerable<ModelPiece> Pieces => Model.Pieces.Where(piece => Piece is null || piece.Name == Piece);

    public IEnumerable<string> Check() => Pieces.Any() ? [] : [$"{Model.Name} has no piece '{Piece}'"];

    protected override void OnCreated()
    {
        var origin = At?.Value ?? Model.Place ?? IsoSpace.ToIso(Owner.Position.XY());
        foreach (var place in Copies.Select(copy => copy.Value).Prepend(origin))
        {
            foreach (var piece in Pieces)
                Show(piece, place, shown.Count == 0 ? Owner : NewChild(piece.Name));
        }
    }

    private static Vector2[] OutlineOf(IsoBox footprint) =>
        Array.ConvertAll(footprint.Underside(), corner => IsoSpace.ToWorld(corner with { Z = 0 }));

    private SceneObject NewChild(string name) => new(name, Owner) { Tag = Owner.Tag, Layer = Owner.Layer };

    private void Show(ModelPiece piece, Vector3 origin, SceneObject holder)
    {
        var renderer = holder.GetComponent<SpriteRenderer>() ?? holder.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (piece.Sprite, renderer.SortingOrder + (int)piece.Layer);

        var box = piece.Box.Moved(-piece.Box.Foot);
        var anchor = holder.AddComponent<IsoObject>();
        anchor.Position = origin + piece.Box.Foot;
        if (piece.Layer == ModelLayer.Standing)
            anchor.LocalBox = box;

        // A rug lies in the plane of its floor, and a ray must meet it first.
        var centre = box.Center + Vector3.UnitZ * (piece.Layer == ModelLayer.Rug ? RugPile : 0);
        if (Tappable)
            holder.AddComponent<IsoBoxCollider>(collider => (collider.Size, collider.Offset) = (box.Size, centre));
        shown.Add((anchor, piece));
    }
}
