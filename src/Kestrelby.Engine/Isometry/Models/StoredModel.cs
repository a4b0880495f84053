using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>What building a model gave, as kept in the cache folder: its pieces, and its whole picture if it was shown.</summary>
internal sealed record StoredModel(string Name, string? Picture, IReadOnlyList<StoredPiece> Pieces)
{
    /// <summary>What a built model would be kept as. It changes nothing, so it may be called off the frame loop.</summary>
    public static StoredModel Of(Model model, string? picture) => new(
        model.Name,
        picture,
        [.. model.Pieces.Select(piece => new StoredPiece(piece.Name, piece.Layer, piece.Box, piece.Footprint, piece.Svg))]);
}

/// <summary>One piece of a <see cref="StoredModel"/>.</summary>
internal sealed record StoredPiece(string Name, ModelLayer Layer, IsoBox Box, IsoBox? Footprint, SvgText Svg)
{
    /// <summary>
    /// What the picture's root says, when it was read with the file: reading it means reading the whole picture, which the
    /// thread that reads the file can do instead of the frame loop.
    /// </summary>
    public SvgHeader? Header { get; init; }
}
