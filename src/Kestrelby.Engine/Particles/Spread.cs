namespace Kestrelby.Engine.Particles;

/// <summary>A number drawn afresh for each particle, written as one value or as <c>[least, most]</c>.</summary>
public readonly record struct Spread(float Least, float Most) : IAuthoredValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentNode node, ContentReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new Spread(ends.X, ends.Y);
    }

    internal float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}
