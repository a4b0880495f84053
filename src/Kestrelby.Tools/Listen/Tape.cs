using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Audio.Output;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Listen;

/// <summary>
/// Hears the engine's own mix as a sound device would, a frame's worth after each frame, and keeps it, and beside it the
/// effects and the music apart, as they were before the limiter.
/// </summary>
public sealed class Tape
{
    private const int FramesPerStep = (int)(SoundOutput.SampleRate * Driver.FrameSeconds + 0.5);

    private readonly SoundOutput output = new();
    private readonly List<float>[] tracks = [[], [], []];
    private readonly float[][] steps = [.. Enumerable.Range(0, 3).Select(_ => new float[FramesPerStep * SoundOutput.Channels])];

    public bool Rolling { get; set; }

    public float[] Mix => [.. tracks[0]];

    public float[] Effects => [.. tracks[1]];

    public float[] Music => [.. tracks[2]];

    /// <summary>Plays the game into the tape; nothing is kept until it rolls, but the mix goes on, as on a device.</summary>
    public void Attach(Driver game, Func<AudioMixerGroup?> effects)
    {
        game.Runtime.Audio.Output = output;
        game.Stepped += () =>
        {
            if (effects() is { } group)
                output.Mix(steps[0], group, steps[1], steps[2]);
            else
                output.Mix(steps[0]);
            if (!Rolling)
                return;

            for (var track = 0; track < tracks.Length; track++)
                tracks[track].AddRange(steps[track]);
        };
    }

    /// <summary>Writes the samples as 16-bit stereo PCM, which any player opens.</summary>
    public static void Write(string file, float[] samples)
    {
        const int BytesPerSample = 2;
        using var writer = new BinaryWriter(File.Create(file));
        var bytes = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)SoundOutput.Channels);
        writer.Write(SoundOutput.SampleRate);
        writer.Write(SoundOutput.SampleRate * SoundOutput.Channels * BytesPerSample);
        writer.Write((short)(SoundOutput.Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
