namespace Kestrelby.Engine.Audio.Output;

/// <summary>Turns the mix down while many sounds pile up, and rounds off the peaks that come too fast for that.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Attack = 1 / (0.001f * SoundOutput.SampleRate);
    private const float Release = 1 / (0.2f * SoundOutput.SampleRate);

    private float peak;
    private float gain = 1;

    public void Apply(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            var loudest = MathF.Max(MathF.Abs(samples[i]), MathF.Abs(samples[i + 1]));
            peak = MathF.Max(MathF.Max(loudest, Knee), peak * (1 - Release));
            gain += (Knee / peak - gain) * Attack;
            samples[i] = Round(samples[i] * gain);
            samples[i + 1] = Round(samples[i + 1] * gain);
        }
    }

    private static float Round(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
