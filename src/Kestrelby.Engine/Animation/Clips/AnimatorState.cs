/*
 * Reads one state from its content node into tracks of keyframes and a time-ordered list of
 * events. The length comes first, because lists of keys are spread over it and events are checked
 * against it. Tracks hold an index into the controller's shared property list, which reading them
 * extends. ClipPlayer later steps through the events, while Animator and AnimatorParameters use
 * the speed, fade, triggers and follow-on state.
 */
using System.Globalization;

namespace Kestrelby.Engine.Animation.Clips;

/// <summary>The keys of one property, which is found by its place in the controller's list.</summary>
internal sealed record Track(int Slot, Keyframe[] Keys);

/// <summary>
/// ClipPlayer keys its bound calls by this record, so events equal in time and call share one
/// binding.
/// </summary>
internal sealed record ClipEvent(float Time, ContentNode Call);

/// <summary>One state of a controller, with the clip that it plays.</summary>
public sealed class AnimatorState
{
    private const string EndLabel = "end";

    internal AnimatorState(string name, ContentNode node, List<AnimatedProperty> properties)
    {
        var form = ContentReader.Plain.ReadFields<Form>(node);
        (Name, Loops, Then, Fade) = (name, form.Loop, form.Then, form.Fade);
        Triggers = [name, .. form.On];
        // "0.5" sets Speed; any other text, such as "pace", is kept as the name of a float that
        // Animator.Step looks up each time. With neither, Speed stays 1.
        if (form.Speed is { } speed && float.TryParse(speed.Text, CultureInfo.InvariantCulture, out var factor))
            Speed = factor;
        else
            SpeedFloat = form.Speed;

        Length = form.Seconds ?? LastTimeIn(form);
        Tracks = [.. form.Tracks.Select(track => ReadTrack(track.Key, track.Value, form.Ease, properties))];
        // ClipPlayer walks the events with a single index, so they must be in order of time. The
        // sort is stable: events due together keep the order they were read in.
        Events = [.. form.Events.SelectMany(entry => ReadEvents(entry.Key, entry.Value)).OrderBy(item => item.Time)];
        // ClipPlayer takes the time modulo the length, which would be NaN for a length of zero.
        if (Loops && Length <= 0)
            throw node.Error($"'{name}' loops, and so needs 'seconds'");
    }

    public string Name { get; }

    /// <summary>In seconds, at normal speed.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal string[] Triggers { get; }

    /// <summary>
    /// Taken once the clip reaches its end. A looping state reaches it at the end of each round, so
    /// it moves on after the first.
    /// </summary>
    internal ContentNode? Then { get; }

    internal float? Fade { get; }

    internal float Speed { get; } = 1;

    internal ContentNode? SpeedFloat { get; }

    internal Track[] Tracks { get; }

    internal ClipEvent[] Events { get; }

    /// <summary>
    /// Lists carry no times of their own, and "end" is itself placed by the length, so neither
    /// counts. Keys up to 0.4 and an event at 0.6 give 0.6; with nothing timed the length is 0.
    /// </summary>
    private static float LastTimeIn(Form form) => form.Tracks.Values
        .Where(keys => keys.IsMap)
        .SelectMany(keys => keys.Entries)
        .Concat(form.Events.Where(entry => entry.Key != EndLabel))
        .Select(entry => Keyframes.TimeOf(entry.Key, entry.Value))
        .DefaultIfEmpty()
        .Max();

    private Track ReadTrack(string label, ContentNode node, Ease? ease, List<AnimatedProperty> properties)
    {
        if (node.IsList && node.Items.Count > 1 && Length <= 0)
            throw node.Error($"'{Name}' needs 'seconds' to spread a list of keys over");
        // States that use the same label share one slot, and the first node to use it is the one
        // blamed when binding fails.
        if (!properties.Exists(known => known.Label == label))
            properties.Add(new AnimatedProperty(label, node));

        var slot = properties.FindIndex(known => known.Label == label);
        var property = properties[slot];
        var keys = Keyframes.Read(node, Length, ease, value => property.ReadValue(value, ContentReader.Plain));
        // Switched properties step whatever ease is written: halfway between sprites 0 and 2 lies
        // 1, an unrelated sprite.
        return new Track(slot, property.IsSwitched ? [.. keys.Select(key => key with { Ease = Ease.Step })] : keys);
    }

    private IEnumerable<ClipEvent> ReadEvents(string label, ContentNode calls)
    {
        // An event exactly at the length is allowed; a later one would not be reached, and is
        // refused. This can only happen when "seconds" is given.
        var time = label == EndLabel ? Length : Keyframes.TimeOf(label, calls);
        return time <= Length
            ? calls.OneOrMany.Select(call => new ClipEvent(time, call))
            : throw calls.Error($"'{Name}' is over before this event");
    }

    [Authored]
    private sealed class Form
    {
        public float? Seconds { get; init; }
        public bool Loop { get; init; }
        public Ease? Ease { get; init; }
        public float? Fade { get; init; }
        public ContentNode? Then { get; init; }
        public ContentNode? Speed { get; init; }
        public string[] On { get; init; } = [];
        public Dictionary<string, ContentNode> Tracks { get; init; } = [];
        public Dictionary<string, ContentNode> Events { get; init; } = [];
    }
}
