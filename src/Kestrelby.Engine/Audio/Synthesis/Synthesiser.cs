/*
 * Mixes a score's notes into one buffer, then shapes, loops and levels the whole. Each track's
 * schedule says when a note is due, and a note renderer adds it to the mix from there on. The
 * filter, reverb, fade, loop and gain follow in that order, each working on the last one's result.
 */
using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>Turns a score into interleaved left and right samples, the same ones every time.</summary>
public static class Synthesiser
{
    private const float RumbleHertz = 25;
    private const float LooseStrength = 0.25f;
    private const float ClosingSeconds = 0.005f;

    public static float[] Render(Score score)
    {
        var mix = new float[Channels * Frames(MathF.Max(score.SecondsHeard, score.Seconds))];
        // The fixed seed makes renders repeatable. Tracks and note renderers share this generator,
        // so an extra draw changes the notes after it.
        var hand = new Random(1);
        foreach (var track in score.Tracks)
        {
            foreach (var (note, due, held) in track.Schedule(score.BeatSeconds))
            {
                var late = MathF.Abs(track.Loose) * hand.NextSingle();
                var strength = note.Strength * (track.Loose == 0 ? 1 : 1 - LooseStrength * hand.NextSingle());
                // Clamped because slicing past the end would throw; such a note gets an empty
                // span.
                var rest = mix.AsSpan(Math.Min(mix.Length, Channels * Frames(due + late)));
                new NoteRenderer(track, note, held, hand).AddTo(rest, strength);
            }
        }

        Filters.HighPass(mix, RumbleHertz);
        if (score.Reverb > 0)
            Room.AddTo(mix, score.Reverb);
        FadeOut(mix, score.Reverb > 0 ? Room.TailSeconds : ClosingSeconds);
        if (score.Loop > 0)
            mix = Wrap(mix, Channels * Math.Max(1, Frames(score.Seconds)));

        // Measured last, since wrapping the tail onto the start changes the loudness.
        var gain = Decibels.ToGain(score.Level - SoundMeter.Loudness(mix));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
        return mix;
    }

    internal static int Frames(float seconds) => (int)((double)seconds * SampleRate);

    private static void FadeOut(float[] mix, float seconds)
    {
        var frames = Math.Min(Frames(seconds), mix.Length / Channels);
        // Runs backwards from the end: over 4 frames the gains are 0, 0.25, 0.5 and 0.75.
        for (var i = 0; i < frames * Channels; i++)
            mix[^(i + 1)] *= (float)(i / Channels) / frames;
    }

    private static float[] Wrap(float[] mix, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < mix.Length; i++)
            loop[i % length] += mix[i];
        return loop;
    }
}
