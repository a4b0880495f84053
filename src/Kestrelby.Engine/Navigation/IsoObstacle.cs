using Kestrelby.Engine.Isometry;

namespace Kestrelby.Engine.Navigation;

/// <summary>An obstacle or, inverted, a piece of ground, written as isometric rectangles.</summary>
public sealed class IsoObstacle : NavigationObstacle
{
    [Authored] public required Area[] Areas { get; init; }

    public override IEnumerable<IReadOnlyList<Vector2>> Outlines() => Areas.Select(area =>
        Array.ConvertAll(new IsoBox(area.At.Value, area.At.Value + area.Size.WithZ(0)).Underside(), IsoSpace.ToWorld));

    [Authored]
    public sealed class Area
    {
        /// <summary>Its far corner.</summary>
        public required IsoPoint At { get; init; }

        public required Vector2 Size { get; init; }
    }
}
