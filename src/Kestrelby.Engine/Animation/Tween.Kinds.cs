namespace Kestrelby.Engine.Animation;

// The tweens that can be started, and the ways to find them again. A flat vector leaves z alone.
public sealed partial class Tween
{
    public static Tween Move(SceneEntity target, Vector3 to, float seconds) =>
        Start(target, Channel.Position(target.Owner), to.AsVector4(), seconds);

    public static Tween Move(SceneEntity target, Vector2 to, float seconds) =>
        Start(target, Channel.Position(target.Owner).Flat(), to.AsVector4(), seconds);

    public static Tween MoveX(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Position(target.Owner).Axis(0), to, seconds);

    public static Tween MoveY(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Position(target.Owner).Axis(1), to, seconds);

    public static Tween MoveLocal(SceneEntity target, Vector3 to, float seconds) =>
        Start(target, Channel.LocalPosition(target.Owner), to.AsVector4(), seconds);

    public static Tween MoveLocal(SceneEntity target, Vector2 to, float seconds) =>
        Start(target, Channel.LocalPosition(target.Owner).Flat(), to.AsVector4(), seconds);

    public static Tween MoveLocalX(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.LocalPosition(target.Owner).Axis(0), to, seconds);

    public static Tween MoveLocalY(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.LocalPosition(target.Owner).Axis(1), to, seconds);

    public static Tween MoveLocalZ(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.LocalPosition(target.Owner).Axis(2), to, seconds);

    public static Tween MoveAnchored(SceneEntity target, Vector2 to, float seconds) =>
        Start(target, Channel.Placement(target.Owner).Flat(), to.AsVector4(), seconds);

    public static Tween MoveAnchoredX(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Placement(target.Owner).Axis(0), to, seconds);

    public static Tween MoveAnchoredY(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Placement(target.Owner).Axis(1), to, seconds);

    /// <summary>Moves in the world along a cubic Bézier curve.</summary>
    public static Tween MoveBezier(SceneEntity target, Vector3 from, Vector3 pull1, Vector3 pull2, Vector3 to, float seconds) =>
        Value(target, 0, 1, seconds, t => target.Owner.Position = Paths.Bezier(from, pull1, pull2, to, t));

    public static Tween Scale(SceneEntity target, Vector3 to, float seconds) =>
        Start(target, Channel.Scale(target.Owner), to.AsVector4(), seconds);

    public static Tween Scale(SceneEntity target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    public static Tween ScaleX(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Scale(target.Owner).Axis(0), to, seconds);

    public static Tween ScaleY(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Scale(target.Owner).Axis(1), to, seconds);

    /// <summary>Turns to local angles the short way round; after <c>From</c> or <c>Relative</c>, as far as told.</summary>
    public static Tween Rotate(SceneEntity target, Vector3 to, float seconds) =>
        Start(target, Channel.Angles(target.Owner), to.AsVector4(), seconds).TheShortWay();

    /// <inheritdoc cref="Rotate"/>
    public static Tween RotateZ(SceneEntity target, float to, float seconds) =>
        Start(target, Channel.Angles(target.Owner).Axis(2), to, seconds).TheShortWay();

    /// <summary>Turns about one of the object's own axes by any number of degrees.</summary>
    public static Tween Turn(SceneEntity target, Vector3 axis, float degrees, float seconds)
    {
        Quaternion? start = null;
        var subject = target.Owner;
        return Value(target, 0, degrees, seconds, angle =>
            subject.LocalRotation = (start ??= subject.LocalRotation) * Rotations.About(axis, angle));
    }

    /// <summary>Changes the <see cref="UiRect.SizeDelta"/>.</summary>
    public static Tween Size(SceneEntity target, Vector2 to, float seconds) =>
        Start(target, Channel.Size(target.Owner), to.AsVector4(), seconds);

    /// <summary>Fades the target, or else what can fade on its object, or else everything below that.</summary>
    public static Tween Alpha(SceneEntity target, float to, float seconds) => Start(target, Channel.Alpha(target), to, seconds);

    /// <summary>Colours the target, or else what has a colour on its object, or else everything below that.</summary>
    public static Tween Color(SceneEntity target, Color to, float seconds) =>
        Start(target, Channel.Color(target), Channel.Pack(to), seconds);

    /// <summary>Hands out a changing value for as long as its owner, if any, exists.</summary>
    public static Tween Value(SceneEntity? owner, float from, float to, float seconds, Action<float> apply) =>
        Start(owner, Channel.Of(() => from, apply), to, seconds);

    /// <inheritdoc cref="Value(SceneEntity, float, float, float, Action{float})"/>
    public static Tween Value(SceneEntity? owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        Start(owner, Channel.Of(() => from, apply), to.AsVector4(), seconds);

    /// <inheritdoc cref="Value(SceneEntity, float, float, float, Action{float})"/>
    public static Tween Value(SceneEntity? owner, Color from, Color to, float seconds, Action<Color> apply) =>
        Start(owner, new Channel(() => Channel.Pack(from), value => apply(Channel.Unpack(value))), Channel.Pack(to), seconds);

    /// <summary>A delayed call that is cancelled along with its owner's other tweens.</summary>
    public static Tween After(SceneEntity? owner, float seconds, Action call) =>
        Value(owner, 0, 0, seconds, static _ => { }).OnComplete(call);

    /// <summary>Cancels every tween on the target's object and its components.</summary>
    public static void Cancel(SceneEntity target) => Runtime.Current.Tweens.Cancel(target.Owner);

    public static void CancelAll() => Runtime.Current.Tweens.Cancel(null);

    public static bool IsRunningOn(SceneEntity target) => Runtime.Current.Tweens.AnyOn(target.Owner);

    private static Tween Start(SceneEntity? target, Channel? channel, float to, float seconds) =>
        Start(target, channel, new Vector4(to), seconds);

    private static Tween Start(SceneEntity? target, Channel? channel, Vector4 to, float seconds)
    {
        if (channel is null && target is not { IsDoomed: true })
            throw new InvalidOperationException($"{target} has nothing that this tween could change.");

        var tween = new Tween(target, channel ?? new Channel(() => default, _ => { }), to, seconds);
        Runtime.Current.Tweens.Add(tween);
        return tween;
    }

    private Tween TheShortWay() => With(takesShortestTurn = true);
}
