namespace Kestrelby.Engine.Isometry;

/// <summary>
/// An authored isometric point: <c>[x, y, z]</c>, a place of <c>styles/places.yaml</c>, or <c>[place, x, y, z]</c>.
/// </summary>
public readonly record struct IsoPoint(Vector3 Value) : IAuthoredValue<IsoPoint>
{
    private const string Sheet = "places";

    public static IsoPoint Read(ContentNode node, ContentReader reader)
    {
        var items = node.OneOrMany;
        if (items is not [var first, ..] || first.Text is not [>= 'A', ..])
            return new IsoPoint(reader.Read<Vector3>(node));

        var offset = Vector3.Zero;
        for (var axis = 0; axis < Math.Min(3, items.Count - 1); axis++)
            offset[axis] = reader.Read<float>(items[axis + 1]);
        return new IsoPoint(reader.Style<IsoPoint>(Sheet, first.Text, first).Value + offset);
    }
}
