namespace Kestrelby.Engine.Figures;

/// <summary>A patch of colour on a ball, such as a face, an eye or a pocket, in degrees round and up from its front.</summary>
[Authored]
internal sealed class FigureMark
{
    private const int OvalCorners = 16;
    private const int Roundings = 2;

    public required Color Color { get; init; }

    /// <summary>Its middle, from which all of its outline must be in sight.</summary>
    public Vector2 At { get; init; }

    /// <summary>Radii, for a mark without an outline.</summary>
    public Vector2 Oval { get; init; }

    /// <summary>Corners about <see cref="At"/>, which are rounded off; one written twice stays sharp.</summary>
    public Vector2[] Outline { get; init; } = [];

    public bool Pair { get; init; }

    /// <summary>An object whose local scale, turn and position move the mark: that is how a face is animated.</summary>
    public string? Follows { get; init; }

    internal Vector2[] Corners => field ??= Outline.Length > 0 ? Rounded(Outline, Roundings) :
        [.. Enumerable.Range(0, OvalCorners).Select(corner => Oval * Shading.Around(corner, OvalCorners))];

    private static Vector2[] Rounded(Vector2[] corners, int times) => times == 0 ? [.. corners.Distinct()] : Rounded(
        [
            .. from index in Enumerable.Range(0, corners.Length)
               from share in new[] { 0.25f, 0.75f }
               select Vector2.Lerp(corners[index], corners[(index + 1) % corners.Length], share),
        ],
        times - 1);
}
