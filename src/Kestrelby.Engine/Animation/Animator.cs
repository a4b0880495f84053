using Kestrelby.Engine.Animation.Clips;

namespace Kestrelby.Engine.Animation;

/// <summary>Plays a controller's states on this object and its descendants, afresh each time the object is activated.</summary>
public sealed class Animator : SceneComponent, ICheckable
{
    private readonly AnimatorParameters parameters = new();
    private ClipPlayer? player;

    [Authored]
    public AnimatorController? Controller
    {
        get;
        set => (field, player) = (value, value is null ? null : new ClipPlayer(value, this));
    }

    [Authored] public float Speed { get; set; } = 1;

    /// <summary>Raised with the name of a state that does not loop, when it has played to its end.</summary>
    public event Action<string>? Finished;

    public string? State => player?.State?.Name;

    /// <summary>How much of the current clip has played, from 0 to 1.</summary>
    public float Progress => player?.State is { Length: > 0 } state ? player.Time / state.Length : 1;

    public bool IsPlaying => player is { State: not null, IsFinished: false };

    protected override void OnEnabled() => Runtime.Current.Animators.Add(this);

    protected override void OnDisabled()
    {
        Runtime.Current.Animators.Remove(this);
        if (!Owner.ActiveInHierarchy)
            player?.Enter(null);
    }

    /// <summary>Latches a trigger until a state takes it. A name that nothing takes is harmless.</summary>
    public void SetTrigger(string name)
    {
        ResetTrigger(name);
        parameters.Latched.Add(name);
    }

    public void ResetTrigger(string name) => parameters.Latched.Remove(name);

    public void ResetTriggers() => parameters.Latched.Clear();

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetFloat(string name, float value) => parameters.Values[name] = value;

    public float GetFloat(string name) => parameters.ValueOf(name, Controller);

    /// <summary>Cuts to a state, if there is one so called, at a share of its length.</summary>
    public void Play(string state, float progress = 0)
    {
        if (Controller?.FindState(state) is { } found)
            player!.Enter(found, fade: 0, found.Length * (found.Loops ? Maths.Repeat(progress, 1) : Maths.Clamp01(progress)));
    }

    /// <summary>For the <see cref="ICheckable"/> of a component that fires these triggers: those that would do nothing.</summary>
    public IEnumerable<string> CheckTriggers(params string[] names) =>
        names.Where(name => Controller?.HasTrigger(name) != true).Select(name => $"{this} has no trigger '{name}'");

    public IEnumerable<string> Check()
    {
        var findings = new List<string>();
        var reader = new ContentReader(null, findings);
        foreach (var property in Controller?.Properties ?? [])
            reader.Attempt(() => property.Bind(Owner));
        foreach (var clipEvent in Controller?.States.SelectMany(state => state.Events) ?? [])
            reader.Attempt(() => ClipPlayer.Bind(clipEvent, Owner));
        return findings;
    }

    internal void Step()
    {
        if (Controller is not { } controller || player is null)
            return;

        var fresh = player.State is null && controller.Start is not null;
        if (fresh)
            player.Enter(controller.Start);
        if (parameters.TakeMove(controller, player.State, player.AtEnd) is var (next, fade))
            player.Enter(next, fresh ? 0 : fade ?? next.Fade ?? controller.Fade);
        if (player.State is not { } state)
            return;

        var seconds = Time.Delta * Math.Max(0, Speed);
        player.Advance(seconds, seconds * Math.Max(0, state.SpeedFloat is { } name ? GetFloat(name.Text) : state.Speed));
    }

    internal void RaiseFinished(string state) => Finished?.Invoke(state);
}
