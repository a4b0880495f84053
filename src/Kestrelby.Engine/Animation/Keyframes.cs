namespace Kestrelby.Engine.Animation;

/// <summary>A value at a time, with the ease that leads up to it; without one, the path runs smoothly through the keys.</summary>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease = null);

/// <summary>Reads and samples the keys of curves, clips and colour ramps.</summary>
internal static class Keyframes
{
    /// <summary>Reads one value, a list spread over the length, or a map such as <c>{ 0: 0, 0.3 OutBack: 1 }</c>.</summary>
    public static Keyframe[] Read(ContentNode node, float length, Ease? ease, Func<ContentNode, Vector4> readValue)
    {
        var items = node.IsMap ? [] : node.OneOrMany;
        Keyframe[] keys = node.IsMap
            ? [.. node.Entries.Select(entry => ReadKey(entry.Key, entry.Value)).OrderBy(key => key.Time)]
            : [.. items.Select((item, i) => new Keyframe(length * i / Math.Max(1, items.Count - 1), readValue(item), ease))];
        return keys.Length > 0 ? keys : throw node.Error("at least one key is expected here");

        Keyframe ReadKey(string label, ContentNode value)
        {
            var words = label.Split(' ', 2, StringSplitOptions.TrimEntries);
            var own = words.Length > 1 ? ContentReader.Plain.Read<Ease>(value.WithText(words[1])) : ease;
            return new Keyframe(TimeOf(label, value), readValue(value), own);
        }
    }

    public static float TimeOf(string label, ContentNode key) =>
        ContentReader.Plain.Read<float>(key.WithText(label.Split(' ')[0]));

    public static Vector4 Sample(ReadOnlySpan<Keyframe> keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys.IsEmpty ? default : keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease)
            return Vector4.Lerp(from.Value, to.Value, ease.At(t));

        var bend = Slope(keys, next - 1) * (1 - t) - Slope(keys, next) * t;
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend * (span * t * (1 - t));
    }

    /// <summary>Flat at the ends and at turning points, so that the path never strays beyond its keys.</summary>
    private static Vector4 Slope(ReadOnlySpan<Keyframe> keys, int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return default;

        var (before, after) = (Rise(keys[index - 1], keys[index]), Rise(keys[index], keys[index + 1]));
        var steady = Vector4.GreaterThan(before * after, Vector4.Zero);
        return Vector4.ConditionalSelect(steady, 2 * before * after / (before + after), Vector4.Zero);
    }

    private static Vector4 Rise(Keyframe from, Keyframe to) =>
        to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : default;
}
