namespace Kestrelby.Engine.Animation;

/// <summary>One animated property of one thing, seen as up to four numbers.</summary>
internal sealed record Channel(Func<Vector4> Get, Action<Vector4> Set)
{
    public static Channel Of(Func<float> get, Action<float> set) => new(() => new Vector4(get()), value => set(value.X));

    public static Channel Of(Func<Vector2> get, Action<Vector2> set) =>
        new(() => get().AsVector4(), value => set(value.AsVector2()));

    public static Channel Of(Func<Vector3> get, Action<Vector3> set) =>
        new(() => get().AsVector4(), value => set(value.AsVector3()));

    public static Channel Position(SceneObject subject) => Of(() => subject.Position, value => subject.Position = value);

    public static Channel LocalPosition(SceneObject subject) =>
        Of(() => subject.LocalPosition, value => subject.LocalPosition = value);

    /// <summary>The position as content writes it: local, and on a UI object measured from the anchors.</summary>
    public static Channel Placement(SceneObject subject) => Of(() => subject.Offset, value => subject.Offset = value);

    public static Channel Scale(SceneObject subject) => Of(() => subject.LocalScale, value => subject.LocalScale = value);

    public static Channel Angles(SceneObject subject) => Of(() => subject.LocalAngles, value => subject.LocalAngles = value);

    public static Channel? Size(SceneObject subject) =>
        subject.Rect is { } rect ? Of(() => rect.SizeDelta, value => rect.SizeDelta = value) : null;

    /// <summary>A group wins over a picture on the same object, since fading the group fades the picture too.</summary>
    public static Channel? Alpha(SceneEntity subject)
    {
        var own = subject as IFadeable ?? subject.GetComponents<IFadeable>().MinBy(fadeable => fadeable is IColored);
        var all = own is null ? subject.GetComponentsInChildren<IFadeable>(includeInactive: true) : [own];
        return all.Count == 0 ? null : Of(() => all[0].Alpha, alpha =>
        {
            foreach (var fadeable in all)
                fadeable.Alpha = Maths.Clamp01(alpha);
        });
    }

    public static Channel? Color(SceneEntity subject)
    {
        var own = subject as IColored ?? subject.GetComponent<IColored>();
        var all = own is null ? subject.GetComponentsInChildren<IColored>(includeInactive: true) : [own];
        return all.Count == 0 ? null : new Channel(() => Pack(all[0].Color), color =>
        {
            foreach (var colored in all)
                colored.Color = Unpack(color);
        });
    }

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color Unpack(Vector4 color) => new(color.X, color.Y, color.Z, color.W);

    /// <summary>One of the numbers alone, so that other animations stay free to change the rest.</summary>
    public Channel Axis(int index) => Of(() => Get()[index], value => Set(Get().WithElement(index, value)));

    /// <summary>The first two numbers alone.</summary>
    public Channel Flat() => new(Get, value => Set(Get() with { X = value.X, Y = value.Y }));
}
