namespace Kestrelby.Engine.Platform;

/// <summary>Counts frames, game time and the fixed ticks that are due.</summary>
internal sealed class FrameClock
{
    public const double FixedTickSeconds = 0.02;

    /// <summary>What a sum of frame times may fall short by: thirty frames of a sixtieth must count as half a second.</summary>
    public const double RoundingSlack = 1e-5;

    // After a hitch the game carries on from where it was, so that no animation is jumped over.
    private const double LongestFrameSeconds = 0.1;

    private double untickedSeconds;

    public int Frame { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public void BeginFrame(double seconds)
    {
        var scaled = Math.Min(seconds, LongestFrameSeconds) * Scale;
        Frame++;
        Now += scaled;
        RealNow += seconds;
        Delta = (float)scaled;
        RealDelta = (float)seconds;
        untickedSeconds += scaled;
    }

    public bool TakeFixedTick()
    {
        if (untickedSeconds < FixedTickSeconds)
            return false;

        untickedSeconds -= FixedTickSeconds;
        return true;
    }
}
