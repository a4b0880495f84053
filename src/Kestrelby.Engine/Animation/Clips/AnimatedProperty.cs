/*
 * Turns a track's label into a Channel that reads and writes the property on live objects, and
 * turns the track's keys into the vectors such a channel takes. One instance serves every state of
 * a controller that uses the label. ReadValue runs while the states are read and numbers the
 * sprites it meets; Bind comes afterwards, because a sprite channel copies that list when it is
 * made.
 */
using System.Linq.Expressions;

namespace Kestrelby.Engine.Animation.Clips;

/// <summary>What a track drives: <c>Child.property</c> or <c>Child.Component.Member</c>; no child means the root.</summary>
internal sealed class AnimatedProperty
{
    /// <summary>
    /// A sprite key's value is its index in this list, so entries are only ever appended.
    /// </summary>
    private readonly List<Sprite?> sprites = [];
    private readonly ContentNode origin;
    private readonly string path;
    private readonly string name;

    /// <summary>
    /// Only the first dot splits: "Arm/Hand.x" gives the path "Arm/Hand" and the name "x". A
    /// component on the root needs a leading dot, as in ".Lamp.Glow", since "Lamp.Glow" would look
    /// for a child called Lamp.
    /// </summary>
    public AnimatedProperty(string label, ContentNode origin)
    {
        (Label, this.origin) = (label, origin);
        (path, name) = label.Split('.', 2) is [var child, var property] ? (child, property) : ("", label);
    }

    public string Label { get; }

    /// <summary>Has no in-between values.</summary>
    public bool IsSwitched => name is "active" or "sprite";

    public bool IsAngle => name is "rotation" or "turn";

    /// <summary>
    /// A lone number fills all four components, of which a single-number channel uses X. Words that
    /// parse as true or false become 1 or 0, and the setters for switches take anything above 0.5
    /// as on.
    /// </summary>
    public Vector4 ReadValue(ContentNode node, ContentReader reader) => name switch
    {
        "position" or "offset" => ValueReaders.ReadVector3(node, flatZ: 0).AsVector4(),
        "scale" => ValueReaders.ReadVector3(node, flatZ: 1).AsVector4(),
        "rotation" or "turn" => ValueReaders.ReadAngles(node).AsVector4(),
        "size" => reader.Read<Vector2>(node).AsVector4(),
        "color" => Channel.Pack(reader.Read<Color>(node)),
        "sprite" => new Vector4(Number(reader.Read<Sprite?>(node))),
        _ when bool.TryParse(node.Text, out var on) => new Vector4(on ? 1 : 0),
        _ => new Vector4(reader.Read<float>(node)),
    };

    /// <exception cref="ContentException">The objects under <paramref name="root"/> have no such property.</exception>
    public Channel Bind(SceneObject root)
    {
        // Each part of the path is looked for below the object found for the part before; an empty
        // path leaves the root itself.
        var subject = path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(root, (above, child) =>
            above.FindDescendant(child) ?? throw origin.Error($"there is no '{path}' below {root}"));

        // An arm gives null when the object lacks what the name needs, and the final ?? turns that
        // into an error at the track's node.
        return name switch
        {
            "position" => Channel.Placement(subject),
            "x" => Channel.Placement(subject).Axis(0),
            "y" => Channel.Placement(subject).Axis(1),
            "z" => Channel.Placement(subject).Axis(2),
            "offset" => FromRest(Channel.Placement(subject)),
            "offsetX" => FromRest(Channel.Placement(subject).Axis(0)),
            "offsetY" => FromRest(Channel.Placement(subject).Axis(1)),
            "rotation" => Channel.Angles(subject),
            "turn" => FromRest(Channel.Angles(subject)),
            "scale" => Channel.Scale(subject),
            "scaleX" => Channel.Scale(subject).Axis(0),
            "scaleY" => Channel.Scale(subject).Axis(1),
            "size" => Channel.Size(subject),
            "alpha" => Channel.Alpha(subject),
            "color" => Channel.Color(subject),
            "active" when subject == root => throw origin.Error("a clip cannot switch its own object; end it with an event"),
            "active" => Channel.Of(() => subject.ActiveSelf ? 1 : 0, value => subject.SetActive(value > 0.5f)),
            "sprite" => subject.GetComponent<ISpriteHolder>() is { } holder ? SpriteOf(holder) : null,
            _ => MemberOf(subject),
        } ?? throw origin.Error($"{subject} has no '{name}' to animate");
    }

    /// <summary>
    /// Rest is whatever the channel holds at the moment of binding, so binding must precede the
    /// first pose. With x at rest at 5, writing 2 sets 7, and reading 7 gives 2.
    /// </summary>
    private static Channel FromRest(Channel channel)
    {
        var rest = channel.Get();
        return new Channel(() => channel.Get() - rest, value => channel.Set(rest + value));
    }

    private int Number(Sprite? sprite)
    {
        sprites.Add(sprite);
        return sprites.Count - 1;
    }

    private Channel SpriteOf(ISpriteHolder holder)
    {
        // The sprite held at binding goes last, so it too has a number and can be put back. After
        // two keys have been read as 0 and 1, it is 2.
        Sprite?[] choices = [.. sprites, holder.Sprite];
        return Channel.Of(() => Math.Max(0, Array.IndexOf(choices, holder.Sprite)), index => holder.Sprite = choices[(int)index]);
    }

    /// <summary>
    /// Finds the component by the exact name of its runtime type, then follows the remaining names
    /// through properties or fields. The getter and setter are compiled once here, so playing needs
    /// no reflection.
    /// </summary>
    private Channel? MemberOf(SceneObject subject)
    {
        var steps = name.Split('.');
        if (subject.ComponentList.Find(candidate => candidate.GetType().Name == steps[0]) is not { } component)
            return null;

        try
        {
            var member = steps.Skip(1).Aggregate<string, Expression>(Expression.Constant(component), Expression.PropertyOrField);
            var value = Expression.Parameter(typeof(float));
            // A bool reads as 1 or 0 and is set by a value above 0.5. Other types are converted to
            // float and back, so an int member drops the fraction: 2.7 is stored as 2.
            var (read, written) = member.Type == typeof(bool)
                ? (Expression.Condition(member, Expression.Constant(1f), Expression.Constant(0f)),
                    Expression.GreaterThan(value, Expression.Constant(0.5f)))
                : ((Expression)Expression.Convert(member, typeof(float)), (Expression)Expression.Convert(value, member.Type));
            return Channel.Of(
                Expression.Lambda<Func<float>>(read).Compile(),
                Expression.Lambda<Action<float>>(Expression.Assign(member, written), value).Compile());
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // Reached for an unknown member, one that cannot be assigned, or a type with no
            // conversion to float; Bind reports it as a missing property.
            return null;
        }
    }
}
