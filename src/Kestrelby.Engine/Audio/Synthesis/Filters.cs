using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>Gentle filters that work in place on interleaved samples.</summary>
internal static class Filters
{
    public static void HighPass(float[] samples, float hertz)
    {
        var follow = 1 - MathF.Exp(-MathF.Tau * hertz / SampleRate);
        for (var channel = 0; channel < Channels; channel++)
        {
            // The offset keeps the filter out of subnormal numbers, which are very slow, through a silence.
            float low = 0;
            for (var i = channel; i < samples.Length; i += Channels)
            {
                low += (samples[i] - low) * follow + 1e-20f;
                samples[i] -= low;
            }
        }
    }
}
