/*
 * Runs up to three independent tweens, one for each AnimType, each with its own AnimSettings.
 * StartAnims starts the enabled ones, on creation if startOnAwake is set. StartAnim works out both
 * ends, builds the tween and keeps it in running, where CancelAnim finds it.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>Plays an authored move, scale and fade on a UI object.</summary>
public sealed class UIAnimator : SceneComponent
{
    /// <summary>
    /// A tween that has finished or been cancelled stays here until its type is started again, so
    /// an entry does not mean that something is moving.
    /// </summary>
    private readonly Dictionary<AnimType, Tween> running = [];

    public enum AnimType
    {
        Move,
        Scale,
        Fade,
    }

    public enum PositioningType
    {
        Fixed,
        DisplacementFromCurrent,
    }

    [Authored] public bool startOnAwake { get; init; } = true;
    [Authored] public AnimSettings moveAnim { get; init; } = new();
    [Authored] public AnimSettings scaleAnim { get; init; } = new();
    [Authored] public AnimSettings fadeAnim { get; init; } = new();

    protected override void OnCreated()
    {
        if (startOnAwake)
            StartAnims();
    }

    public void StartAnims()
    {
        // Only here is the enabled setting looked at; StartAnim plays a type even when it is off.
        foreach (var type in Enum.GetValues<AnimType>().Where(type => SettingsOf(type).enabled))
            StartAnim(type);
    }

    public void StartAnim(AnimType type)
    {
        // Two tweens of one type would both write the same property.
        CancelAnim(type);
        // A move works on the anchored position and so needs a rect; the other types do without
        // one.
        if (type == AnimType.Move && !Owner.Rect.Exists())
            return;

        var settings = SettingsOf(type);
        // The ends are worked out once, at the start. A move at (100, 0) with displacements of
        // (-50, 0) and (0, 0) runs from (50, 0) to (100, 0); started again midway, it counts from
        // the point it has reached.
        var (from, to) = settings.Ends(type == AnimType.Move ? Owner.Rect!.AnchoredPosition.WithZ(0) : Owner.LocalPosition);
        // A move takes X and Y of the ends, a scale the whole vector, and a fade only X, as its
        // alpha.
        var tween = type switch
        {
            AnimType.Move => Tween.MoveAnchored(this, to.XY(), settings.duration).From(from.XY()),
            AnimType.Scale => Tween.Scale(this, to, settings.duration).From(from),
            _ => Tween.Alpha(Owner.ForceGetComponent<UiGroup>(), to.X, settings.duration).From(from.X),
        };
        running[type] = tween.Delay(settings.delay).Eased(settings.easeType);
        // Ping-pong wins when both it and loop are set.
        if (settings.pingpong)
            tween.PingPong();
        else if (settings.loop)
            tween.Loop();
    }

    public void CancelAnims() => Array.ForEach(Enum.GetValues<AnimType>(), CancelAnim);

    /// <summary>
    /// Does nothing for a type that was never started.
    /// </summary>
    public void CancelAnim(AnimType type) => running.GetValueOrDefault(type)?.Cancel();

    private AnimSettings SettingsOf(AnimType type) => type switch
    {
        AnimType.Move => moveAnim,
        AnimType.Scale => scaleAnim,
        _ => fadeAnim,
    };

    /// <summary>One animation. Displacements always count from the position, so a scale or a fade wants fixed ends.</summary>
    public sealed class AnimSettings
    {
        [Authored] public bool enabled { get; init; }
        [Authored] public float duration { get; init; }
        [Authored] public float delay { get; init; }
        [Authored] public bool loop { get; init; }
        [Authored] public bool pingpong { get; init; }
        [Authored] public PositioningType positioningType { get; init; } = PositioningType.DisplacementFromCurrent;
        [Authored] public Ease easeType { get; init; }
        /// <summary>
        /// The displacements count only under DisplacementFromCurrent, and the fixed pair only
        /// under Fixed.
        /// </summary>
        [Authored] public Vector3 fromDisplacement { get; init; }
        [Authored] public Vector3 toDisplacement { get; init; }
        [Authored] public Vector3 fixedFrom { get; init; }
        [Authored] public Vector3 fixedTo { get; init; }

        public (Vector3 From, Vector3 To) Ends(Vector3 current) =>
            positioningType == PositioningType.Fixed
                ? (fixedFrom, fixedTo)
                : (current + fromDisplacement, current + toDisplacement);
    }
}
