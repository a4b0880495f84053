namespace Kestrelby.Engine.Platform;

/// <summary>The frame loop's time, in seconds. For the date, see <see cref="Clock"/>.</summary>
public static class Time
{
    public const float FixedDelta = (float)FrameClock.FixedTickSeconds;

    public static int Frame => Runtime.Current.FrameClock.Frame;

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => Runtime.Current.FrameClock.Delta;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)Runtime.Current.FrameClock.Now;

    /// <summary>The length of this frame, neither scaled nor capped.</summary>
    public static float RealDelta => Runtime.Current.FrameClock.RealDelta;

    /// <summary>Time since the start, neither scaled nor capped.</summary>
    public static float RealNow => (float)Runtime.Current.FrameClock.RealNow;

    /// <summary>How fast game time runs.</summary>
    public static float Scale
    {
        get => Runtime.Current.FrameClock.Scale;
        set => Runtime.Current.FrameClock.Scale = Math.Max(0, value);
    }
}
