namespace Kestrelby.Engine.Animation;

/// <summary>Changes one property over time, from the next frame on. This file holds a tween's settings and its run.</summary>
public sealed partial class Tween : Operation
{
    public const int Forever = int.MaxValue;

    private readonly Channel channel;
    private readonly float seconds;
    private readonly int createdInFrame = Time.Frame;
    private Vector4? from;
    private Vector4 to;
    private Ease ease;
    private Curve? curve;
    private float overshoot = 1;
    private float delay;
    private int loops = 1;
    private double elapsed;
    private bool begun, cancelled, pingPong, relative, takesShortestTurn;
    private Action? onComplete;

    private Tween(SceneEntity? target, Channel channel, Vector4 to, float seconds) =>
        (Target, this.channel, this.to, this.seconds) = (target, channel, to, Math.Max(0, seconds));

    /// <summary>Whether it reached its end, as opposed to being cancelled or losing its target.</summary>
    public bool Completed { get; private set; }

    public bool IsRunning => !Completed && !cancelled && Target is not { IsDoomed: true };

    /// <summary>A cancelled tween is done too, so that no task waits for it for ever.</summary>
    public override bool IsDone => !IsRunning;

    internal SceneEntity? Target { get; }

    /// <summary>The overshoot multiplies how far the back and elastic eases go too far.</summary>
    public Tween Eased(Ease ease, float overshoot = 1) => With((this.ease, this.overshoot) = (ease, overshoot));

    /// <summary>Takes the progress from a curve, stretched to the tween's length.</summary>
    public Tween Eased(Curve curve) => With(this.curve = curve.IsEmpty ? null : curve);

    /// <summary>Waits first. The start value is read when the wait is over.</summary>
    public Tween Delay(float seconds) => With(delay = seconds);

    /// <summary>Plays this many times, jumping back to the start each time.</summary>
    public Tween Loop(int times = Forever) => With(loops = Math.Max(1, times));

    /// <summary>Goes there and back this many times.</summary>
    public Tween PingPong(int times = Forever) => With(pingPong = true).Loop(times);

    /// <summary>Counts the goal from the start value.</summary>
    public Tween Relative() => With(relative = true);

    /// <summary>Puts the target at a start value at once, even before a delay.</summary>
    public Tween From(float value) => From(new Vector4(value));

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector2 value) => From(channel.Get() with { X = value.X, Y = value.Y });

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector3 value) => From(value.AsVector4());

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Color value) => From(Channel.Pack(value));

    public Tween OnComplete(Action? callback) => With(onComplete += callback);

    /// <summary>Stops where it is and drops the completion.</summary>
    public void Cancel() => cancelled = true;

    internal void Step()
    {
        if (createdInFrame == Time.Frame)
            return;

        elapsed += Time.Delta;
        var played = elapsed + FrameClock.RoundingSlack - delay;
        if (played < 0)
            return;

        if (!begun)
            Begin();
        var legs = seconds > 0 ? played / seconds : double.PositiveInfinity;
        var finished = legs >= loops * (pingPong ? 2.0 : 1.0);
        var time = finished ? (pingPong ? 0 : 1) : pingPong ? 1 - Math.Abs(legs % 2 - 1) : legs % 1;
        Show((float)time);
        if (!finished || !IsRunning)
            return;

        Completed = true;
        onComplete?.Invoke();
    }

    private void Begin()
    {
        begun = true;
        var literal = from.HasValue;
        var start = from ??= channel.Get();
        if (relative)
            to += start;
        else if (takesShortestTurn && !literal)
            to = start + Angles.ShortestTurn(start, to);
    }

    private void Show(float time)
    {
        var progress = curve?.At(time * curve.Length) ?? ease.At(time, overshoot);
        channel.Set(Vector4.Lerp(from!.Value, to, progress));
    }

    private Tween From(Vector4 value)
    {
        if (IsRunning)
            channel.Set(value);
        return With(from = value);
    }

    private Tween With<T>(T _) => this;
}
