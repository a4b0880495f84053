namespace Kestrelby.Engine.Animation;

/// <summary>A number that changes over time, and holds still before its first key and after its last.</summary>
public sealed class Curve : IAuthoredValue<Curve>
{
    private readonly Keyframe[] keys;

    /// <summary>A smooth curve through the keys.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(keys.Select(key => new Keyframe(key.Time, new Vector4(key.Value))).OrderBy(key => key.Time))
    {
    }

    private Curve(IEnumerable<Keyframe> keys) => this.keys = [.. keys];

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = Eased(Ease.Linear);

    public bool IsEmpty => keys.Length == 0;

    /// <summary>The time of the last key.</summary>
    public float Length => IsEmpty ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new((0, value), (1, value));

    public static Curve Eased(Ease ease, float from = 0, float to = 1) =>
        new([new Keyframe(0, new Vector4(from)), new Keyframe(1, new Vector4(to), ease)]);

    /// <summary>Reads an ease, a constant, <c>[0, 1.2, 1]</c> spread over 0..1, or <c>{ 0: 0, 0.4 OutBack: 1 }</c>.</summary>
    public static Curve Read(ContentNode node, ContentReader reader) => node switch
    {
        { IsScalar: true } when node.Text.Any(char.IsLetter) => Eased(reader.Read<Ease>(node)),
        { IsScalar: true } => Constant(reader.Read<float>(node)),
        _ => new Curve(Keyframes.Read(node, length: 1, ease: null, value => new Vector4(reader.Read<float>(value)))),
    };

    public float At(float time) => Keyframes.Sample(keys, time).X;
}
