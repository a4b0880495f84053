namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>A timbre: sine partials and a band of noise under one envelope, with all times in seconds.</summary>
public sealed class Instrument : IAuthoredValue<Instrument>
{
    private const float ShortestEdge = 0.001f;

    /// <summary>Overtones as [frequency ratio, gain, share of <see cref="Decay"/>], for bars and bells.</summary>
    [Authored] public Vector3[] Partials { get; init; } = [];

    /// <summary>How many whole-number overtones to add, for strings, pipes and voices.</summary>
    [Authored] public int Harmonics { get; init; }

    /// <summary>Harmonic n has the gain 1 / n ^ rolloff, so more is darker.</summary>
    [Authored] public float Rolloff { get; init; } = 1.5f;

    /// <summary>Resonances of the body or mouth as [hertz, width, gain].</summary>
    [Authored] public Vector3[] Formants { get; init; } = [];

    [Authored] public float Attack { get; init; } = 0.003f;

    /// <summary>The time to die away by 60 dB; an instrument without one holds its note.</summary>
    [Authored] public float Decay { get; init; }

    /// <summary>The fade after a note's written end; a decaying instrument without one rings on.</summary>
    [Authored] public float Release { get; init; }

    /// <summary>[times a second, semitones].</summary>
    [Authored] public Vector2 Vibrato { get; init; }

    /// <summary>Cents between a left and a right copy of the note, which widens it.</summary>
    [Authored] public float Chorus { get; init; }

    [Authored] public float Noise { get; init; }

    /// <summary>The centre of the noise as a multiple of the note's frequency.</summary>
    [Authored] public float NoiseRatio { get; init; } = 1;

    /// <summary>The resonance of the noise: 0.5 is a hiss, 20 almost a whistle.</summary>
    [Authored] public float NoiseFocus { get; init; } = 1;

    /// <summary>A decay of the noise's own, for the knock of a mallet.</summary>
    [Authored] public float NoiseDecay { get; init; }

    private bool RingsOn => Decay > 0 && Release <= 0;

    private float FadeSeconds => RingsOn ? Decay / 4 : MathF.Max(Release, 10 * ShortestEdge);

    public static Instrument Read(ContentNode node, ContentReader reader) => reader.Style<Instrument>("instruments", node);

    internal float SecondsHeard(float secondsHeld) => RingsOn ? Attack + Decay : secondsHeld + FadeSeconds;

    /// <summary>The rise and final fade of a note, which start and end at zero whatever was authored.</summary>
    internal float Envelope(float seconds, float secondsHeard) =>
        Ease(seconds / MathF.Max(Attack, ShortestEdge)) * Ease((secondsHeard - seconds) / FadeSeconds);

    internal IEnumerable<(float Ratio, float Gain, float Decay)> Overtones(float hertz) =>
        Enumerable.Range(1, Math.Max(0, Harmonics))
            .Select(n => new Vector3(n, MathF.Pow(n, -Rolloff), MathF.Pow(n, -0.7f)))
            .Concat(Partials)
            .Select(partial => (partial.X, partial.Y * Resonance(partial.X * hertz), partial.Z * Decay));

    private float Resonance(float hertz) =>
        1 + Formants.Sum(formant => formant.Z / (1 + MathF.Pow((hertz - formant.X) / MathF.Max(1, formant.Y), 2)));

    private static float Ease(float progress) => progress >= 1 ? 1 : progress <= 0 ? 0 : progress * progress * (3 - 2 * progress);
}
