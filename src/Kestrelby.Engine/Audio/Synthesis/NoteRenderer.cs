/*
 * Adds one note to an interleaved stereo mix whose first frame is the note's start. AddTo makes
 * one copy of the note, or two detuned ones for a chorus. Each copy lays out one pitch per block,
 * sums overtones and noise into a mono wave, then shapes, pans and adds it. Decay is already in
 * that wave, while the envelope brings only the rise and final fade. Phases and noise draw on the
 * same Random, so reordering those steps changes the result.
 */
using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>Sounds one note, working out its pitch and loudness afresh for every short block of samples.</summary>
internal sealed class NoteRenderer(Track track, Note note, float secondsHeld, Random hand)
{
    private const int Block = 32;
    private const float HighestHertz = 14000;
    private const float ChorusSpread = 0.6f;

    private readonly Instrument instrument = track.Instrument;
    private readonly float secondsHeard = track.Instrument.SecondsHeard(secondsHeld);
    private readonly float transposition = MathF.Pow(2, track.Transpose / 12);

    public void AddTo(Span<float> mix, float strength)
    {
        var gain = strength * Decibels.ToGain(track.Gain);
        if (instrument.Chorus == 0)
        {
            AddCopy(mix, gain, track.Pan, detune: 1);
            return;
        }

        // Chorus is in cents, 1200 to the octave, and each copy takes half: at 10, one lies 5
        // cents below the pitch and the other 5 above.
        var detune = MathF.Pow(2, instrument.Chorus / 2400);
        AddCopy(mix, gain * 0.7f, track.Pan - ChorusSpread, 1 / detune);
        AddCopy(mix, gain * 0.7f, track.Pan + ChorusSpread, detune);
    }

    private void AddCopy(Span<float> mix, float gain, float pan, float detune)
    {
        var blocks = Synthesiser.Frames(secondsHeard) / Block + 1;
        var wave = new float[blocks * Block];
        var hertz = new float[blocks];
        for (var block = 0; block < blocks; block++)
            hertz[block] = HertzAt(SecondsAt(block)) * detune;

        // An overtone that would pass the limit at the note's highest pitch is left out for the
        // whole note, so none drops out halfway through a glide.
        var top = hertz.Max();
        foreach (var (ratio, overtoneGain, decay) in instrument.Overtones(hertz.Average()))
        {
            if (top * ratio < HighestHertz)
                AddOvertone(wave, hertz, ratio, overtoneGain, decay);
        }

        if (instrument.Noise > 0)
            AddNoise(wave, hertz);

        // Left and right keep a constant summed power: pan 0 gives both about 0.707, and -1 gives
        // left 1 and right 0.
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        var frames = Math.Min(wave.Length, mix.Length / Channels);
        float envelope = 0, slope = 0;
        for (var i = 0; i < frames; i++, envelope += slope)
        {
            // Each block ramps in a straight line to the envelope at its end, since a jump between
            // blocks would click.
            if (i % Block == 0)
                slope = (gain * instrument.Envelope(SecondsAt(i / Block + 1), secondsHeard) - envelope) / Block;
            mix[2 * i] += wave[i] * envelope * left;
            mix[2 * i + 1] += wave[i] * envelope * right;
        }
    }

    // A point that turns about the origin and sinks towards it is a dying sine for four multiplications a sample.
    private void AddOvertone(float[] wave, float[] hertz, float ratio, float gain, float decay)
    {
        var sink = Sink(decay);
        // A lone copy starts each partial at zero; chorus copies start at random phases, so the
        // pair does not begin in step.
        var (y, x) = Math.SinCos(instrument.Chorus == 0 ? 0 : hand.NextDouble() * Math.Tau);
        double sin = 0, cos = 0;
        // Stops once the amplitude is below about 0.00003, as the rest would be inaudible work.
        for (var block = 0; block < hertz.Length && x * x + y * y > 1e-9; block++)
        {
            // Only the angle of turn changes with the pitch; the point itself carries over, so the
            // phase stays continuous through a glide.
            if (block == 0 || hertz[block] != hertz[block - 1])
                (sin, cos) = Math.SinCos(Math.Tau * hertz[block] * ratio / SampleRate);
            for (int i = block * Block, end = i + Block; i < end; i++)
            {
                wave[i] += (float)y * gain;
                (x, y) = ((x * cos - y * sin) * sink, (x * sin + y * cos) * sink);
            }
        }
    }

    private void AddNoise(float[] wave, float[] hertz)
    {
        var sink = (float)Sink(instrument.NoiseDecay > 0 ? instrument.NoiseDecay : instrument.Decay);
        var gain = instrument.Noise;
        var band = new NoiseBand(hand, instrument.NoiseFocus);
        for (var block = 0; block < hertz.Length && gain > 1e-5f; block++)
        {
            band.Tune(MathF.Min(hertz[block] * instrument.NoiseRatio, HighestHertz));
            for (int i = block * Block, end = i + Block; i < end; i++, gain *= sink)
                wave[i] += band.Next() * gain;
        }
    }

    private float HertzAt(float seconds)
    {
        var semitones = instrument.Vibrato.Y * MathF.Sin(MathF.Tau * instrument.Vibrato.X * seconds);
        return note.HertzAt(secondsHeld > 0 ? seconds / secondsHeld : 1) * transposition * MathF.Pow(2, semitones / 12);
    }

    private static float SecondsAt(int block) => (float)block * Block / SampleRate;

    /// <summary>
    /// The factor per sample that leaves a thousandth, or -60 dB, after the decay time; without a
    /// decay it is 1 and the level holds.
    /// </summary>
    private static double Sink(float decay) => decay > 0 ? Math.Pow(0.001, 1.0 / (decay * SampleRate)) : 1;
}
