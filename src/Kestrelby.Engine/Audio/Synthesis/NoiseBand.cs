using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>Noise around one frequency, about as loud as a sine wherever it is tuned and however narrow it is.</summary>
internal sealed class NoiseBand(Random chance, float focus)
{
    private readonly float damping = 1 / MathF.Max(0.3f, focus);
    private float tuning, feedback, makeUp, smoothing;
    private float band, low, smooth;

    public void Tune(float hertz)
    {
        hertz = MathF.Max(hertz, 20);
        tuning = MathF.Tan(MathF.PI * hertz / SampleRate);
        feedback = 1 / (1 + tuning * (tuning + damping));
        makeUp = MathF.Sqrt(1.5f * damping / tuning);

        // The band's upper skirt alone would leave a hiss over every low rumble.
        smoothing = 1 - MathF.Exp(-MathF.Tau * 2 * hertz / SampleRate);
    }

    public float Next()
    {
        var white = 2 * chance.NextSingle() - 1;
        var passed = feedback * (band + tuning * (white - low));
        band = 2 * passed - band;
        low += 2 * tuning * passed;
        smooth += (passed - smooth) * smoothing;
        return smooth * makeUp;
    }
}
