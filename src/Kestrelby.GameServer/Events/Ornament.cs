namespace Kestrelby.GameServer.Events;

/// <summary>A reward that the client places in the house as a picture; position and size are in isometric units.</summary>
public sealed record Ornament(
    string Item,
    string Room,
    IReadOnlyList<double> Position,
    IReadOnlyList<double> Size,
    IReadOnlyList<double> Pivot,
    double Scale,
    int OrderInLayer,
    double ObstacleMargin,
    string TapTerm)
{
    /// <summary>The margin by which the client knows that people may walk through.</summary>
    private const double NoObstacle = -10;

    internal static Ornament Read(ContentEntry entry) => new(
        entry.UniqueText("item", "item"),
        entry.Text("room"),
        entry.Reals("position", count: 3),
        entry.Reals("size", count: 3),
        entry.Reals("pivot", count: 2, fallback: [0.5, 0]),
        entry.Real("scale", fallback: 1),
        entry.Number("orderInLayer", fallback: 0, min: short.MinValue, max: short.MaxValue),
        entry.Real("obstacleMargin", fallback: NoObstacle),
        entry.Text("tapTerm", fallback: ""));
}
