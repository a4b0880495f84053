using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>A thing written as shaded solids, from which its pictures, icon, depth boxes and footprints all follow.</summary>
public sealed class Model : IAuthoredValue<Model>
{
    private readonly ContentNode? iconReference;
    private readonly string? storedPicture;

    /// <summary>Builds the model from its text, or takes what an earlier launch built from the same text.</summary>
    internal Model(string name, ContentNode definition, Vector3? place, StoredModel? stored = null)
    {
        (Name, Place) = (name, place);
        if (stored is null)
            Pieces = ModelBuilder.Build(name, definition);
        else
            (Pieces, storedPicture) = ([.. stored.Pieces.Select((piece, index) => new ModelPiece(name, index, piece))], stored.Picture);
        if (definition.TryGet("icon", out iconReference))
            ModelFile.Locate(iconReference).File.Definition(ModelFile.Locate(iconReference).Entry);
    }

    public string Name { get; }

    /// <inheritdoc cref="ModelFile.Place"/>
    public Vector3? Place { get; }

    /// <summary>One for each sprite, in the order written; never empty.</summary>
    public IReadOnlyList<ModelPiece> Pieces { get; }

    public IsoBox Box => Pieces.Select(piece => piece.Box).Aggregate((all, next) => all.Union(next));

    /// <summary>The whole model as one picture about its centre.</summary>
    public Sprite Picture => field ??= Sprite.FromSvg(PictureSvg(), Name);

    /// <summary>The picture of the model that its <c>icon</c> names, or else its own.</summary>
    public Sprite Icon => iconReference is null ? Picture : Read(iconReference, ContentReader.Plain).Picture;

    public static Model Read(ContentNode node, ContentReader reader)
    {
        var (file, entry) = ModelFile.Locate(node);
        return file.Get(entry);
    }

    /// <summary>The vector text of <see cref="Picture"/>. It changes nothing, so it may be read off the frame loop.</summary>
    internal string PictureSvg() => storedPicture ?? Sketch.ToSvg(
        [.. PaintOrder.Of(Pieces, piece => piece.Box).OrderBy(piece => piece.Layer).Select(piece => piece.Sketch!)],
        anchor: null);
}
