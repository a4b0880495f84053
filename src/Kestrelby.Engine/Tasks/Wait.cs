namespace Kestrelby.Engine.Tasks;

internal enum WaitPhase
{
    FixedTick,
    Frame,
    EndOfFrame,
}

/// <summary>What a frame task yields. A wait holds no state of its waiter, so any number of tasks can share one.</summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new Timed(0, WaitPhase.Frame);

    public static Wait EndOfFrame { get; } = new Timed(0, WaitPhase.EndOfFrame);

    public static Wait FixedTick { get; } = new Timed(0, WaitPhase.FixedTick);

    internal virtual WaitPhase Phase => WaitPhase.Frame;

    /// <summary>Whether the wait counts the seconds that passed, rather than game time, which a long frame counts short.</summary>
    internal virtual bool InRealTime => false;

    /// <summary>Waits in game time; zero or less is one frame.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, WaitPhase.Frame);

    /// <summary>
    /// Waits as long as a clock on the wall would, however long the frames: for a pause that work is to fall within, since
    /// game time counts a long frame as no more than a tenth of a second. Zero or less is one frame.
    /// </summary>
    public static Wait RealSeconds(float seconds) => new Timed(seconds, WaitPhase.Frame, inRealTime: true);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new Conditional(condition);

    /// <summary>Runs <paramref name="steps"/> as a part of the waiting task: at once, and stopping when it stops.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new Nested(steps);

    internal abstract bool IsOver(double secondsWaited);

    internal sealed class Nested(IEnumerator<Wait> steps) : Wait
    {
        public IEnumerator<Wait> Steps => steps;

        internal override bool IsOver(double secondsWaited) => true;
    }

    private sealed class Timed(float seconds, WaitPhase phase, bool inRealTime = false) : Wait
    {
        internal override WaitPhase Phase => phase;

        internal override bool InRealTime => inRealTime;

        internal override bool IsOver(double secondsWaited) => secondsWaited + FrameClock.RoundingSlack >= seconds;
    }

    private sealed class Conditional(Func<bool> condition) : Wait
    {
        internal override bool IsOver(double secondsWaited) => condition();
    }
}
