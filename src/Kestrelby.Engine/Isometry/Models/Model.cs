using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>A thing written as shaded solids, from which its pictures, icon, depth boxes and footprints all follow.</summary>
public sealed class Model : IAuthoredValue<Model>
{
    private readonly ContentNode? iconReference;

    internal Model(string name, ContentNode definition, Vector3? place)
    {
        (Name, Place) = (name, place);
        Pieces = ModelBuilder.Build(name, definition);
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
    public Sprite Picture => field ??= Sketch.ToSprite(
        Name,
        [.. PaintOrder.Of(Pieces, piece => piece.Box).OrderBy(piece => piece.Layer).Select(piece => piece.Sketch)],
        anchor: null);

    /// <summary>The picture of the model that its <c>icon</c> names, or else its own.</summary>
    public Sprite Icon => iconReference is null ? Picture : Read(iconReference, ContentReader.Plain).Picture;

    public static Model Read(ContentNode node, ContentReader reader)
    {
        var (file, entry) = ModelFile.Locate(node);
        return file.Get(entry);
    }
}
