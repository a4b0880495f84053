namespace Kestrelby.Engine.Audio.Output;

/// <summary>One sound on the device's thread; the frame loop sets what it should do, and it glides there.</summary>
internal sealed class Voice(Recording recording, float startSeconds)
{
    private const float Glide = 1 / (0.006f * SoundOutput.SampleRate);
    private const float Inaudible = 1e-4f;

    public volatile float Gain;
    public volatile float Rate = 1;
    public volatile bool Loops;
    public volatile bool IsPaused;
    public volatile bool IsStopped;
    public volatile bool IsOver;

    /// <summary>The group it plays in, by which a measurement can hear one part of the mix apart.</summary>
    public AudioMixerGroup? Group { get; init; }

    private double position = (double)startSeconds * SoundOutput.SampleRate;
    private float gain;

    public void AddTo(Span<float> mix)
    {
        var held = IsStopped || IsPaused;
        if (recording.Samples is not { } samples || (held && gain == 0))
        {
            IsOver = IsStopped;
            return;
        }

        var target = held ? 0 : Gain;
        var rate = Rate;
        var loops = Loops;
        var frames = samples.Length / 2;

        // A clip opens with its own attack, which a glide would blunt; anywhere else it has to be eased in.
        if (position == 0 && !loops)
            gain = target;

        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!loops || frames == 0)
                {
                    IsOver = true;
                    return;
                }

                position %= frames;
            }

            var here = (int)position;
            var next = here + 1 < frames ? here + 1 : loops ? 0 : here;
            var between = (float)(position - here);
            gain = MathF.Abs(target - gain) < Inaudible ? target : gain + (target - gain) * Glide;
            var scale = gain / short.MaxValue;
            mix[i] += float.Lerp(samples[2 * here], samples[2 * next], between) * scale;
            mix[i + 1] += float.Lerp(samples[2 * here + 1], samples[2 * next + 1], between) * scale;
            position += rate;
        }
    }
}
