using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>A thing written as shaded solids, from which its pictures, icon, depth boxes and footprints all follow.</summary>
public sealed class Model : IAuthoredValue<Model>
{
    private readonly ContentNode definition;
    private readonly ContentNode? iconReference;

    // What an earlier launch kept of the picture, until it is drawn; then the text of the picture.
    private string? pictureSvg;

    /// <summary>Builds the model from its text, or takes what an earlier launch built from the same text.</summary>
    internal Model(string name, ContentNode definition, Vector3? place, StoredModel? stored = null)
    {
        (Name, Place, this.definition) = (name, place, definition);
        if (stored is null)
            Pieces = ModelBuilder.Build(name, definition);
        else
            (Pieces, pictureSvg) = ([.. stored.Pieces.Select((piece, index) => new ModelPiece(name, index, piece))], stored.Picture);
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
    public Sprite Picture => field ??= Sprite.FromSvg(pictureSvg ??= DrawPicture(), Name);

    /// <summary>The picture of the model that its <c>icon</c> names, or else its own.</summary>
    public Sprite Icon => iconReference is null ? Picture : Read(iconReference, ContentReader.Plain).Picture;

    public static Model Read(ContentNode node, ContentReader reader)
    {
        var (file, entry) = ModelFile.Locate(node);
        return file.Get(entry);
    }

    /// <summary>
    /// The vector text of <see cref="Picture"/> once it has been drawn, or as an earlier launch kept it; else none, since
    /// most models are never shown whole. It changes nothing, so it may be read off the frame loop.
    /// </summary>
    internal string? PictureSvg => pictureSvg;

    /// <summary>A model read back from the cache has no sketches, and is built again for the few that are shown whole.</summary>
    private string DrawPicture()
    {
        var pieces = Pieces[0].Sketch is null ? ModelBuilder.Build(Name, definition) : Pieces;
        Runtime.Running?.Models.Drawn(this);
        return Sketch.ToSvg(
            [.. PaintOrder.Of(pieces, piece => piece.Box).OrderBy(piece => piece.Layer).Select(piece => piece.Sketch!)],
            anchor: null);
    }
}
