namespace Kestrelby.Engine.Audio.Output;

/// <summary>What the sound device pulls its samples from, on its own thread, so that a slow frame is never heard.</summary>
public sealed class SoundOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(64);
    private readonly Limiter limiter = new();

    /// <summary>Fills a buffer of any size with interleaved left and right samples between -1 and 1.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                voices[i].AddTo(samples);
                if (voices[i].IsOver)
                    voices.RemoveAt(i);
            }
        }

        limiter.Apply(samples);
    }

    /// <summary>
    /// Mixes as <see cref="Mix(Span{float})"/> does, and beside it, before the limiter, what the sounds in <paramref name="group"/>
    /// add and what the rest add; for a measurement, which hears how the parts stand to one another in one and the same play.
    /// </summary>
    public void Mix(Span<float> samples, AudioMixerGroup group, Span<float> inGroup, Span<float> rest)
    {
        samples.Clear();
        inGroup.Clear();
        rest.Clear();
        var one = new float[samples.Length];
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                Array.Clear(one);
                voices[i].AddTo(one);
                var part = voices[i].Group?.IsWithin(group) == true ? inGroup : rest;
                for (var j = 0; j < one.Length; j++)
                    (samples[j], part[j]) = (samples[j] + one[j], part[j] + one[j]);
                if (voices[i].IsOver)
                    voices.RemoveAt(i);
            }
        }

        limiter.Apply(samples);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }
}
