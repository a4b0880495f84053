using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>Measures interleaved samples: how loud they seem, and whether anything in them would jar.</summary>
public static class SoundMeter
{
    private const float HighestPeak = -1;
    private const float LargestOffset = 0.002f;
    private const float EarSeconds = 0.2f;
    private const float EarLowHertz = 150;
    private const float FaintestClick = 0.004f;
    private const float ClickContrast = 4;
    private const int ClickSurroundings = 48;

    /// <summary>The level in dB of the loudest fifth of a second, with the bass counted as lightly as the ear does.</summary>
    public static float Loudness(float[] samples)
    {
        float[] heard = [.. samples];
        Filters.HighPass(heard, EarLowHertz);
        var window = Channels * Synthesiser.Frames(EarSeconds);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
            most = Math.Max(most, energy);
        }

        return Decibels.FromGain((float)Math.Sqrt(most / window));
    }

    public static float Peak(float[] samples) => Decibels.FromGain(samples.Select(MathF.Abs).DefaultIfEmpty().Max());

    /// <summary>Says what is wrong with a sound, taking its ends to meet silence, or each other if it loops.</summary>
    public static IEnumerable<string> Faults(float[] samples, bool loops)
    {
        var peak = Peak(samples);
        if (!(peak > Decibels.Silence))
        {
            yield return "is silent";
            yield break;
        }

        if (peak > HighestPeak)
            yield return $"clips: its peak is {peak:0.0} dB, so lower its level";
        if (MathF.Abs(samples.Average()) > LargestOffset)
            yield return "is not centred on zero";
        if (FirstClick(samples, loops) is { } seconds)
            yield return $"clicks at {seconds:0.000} s";
    }

    // A click is a kink in the wave far sharper than any just before or after it, which sets it apart from a struck note.
    private static float? FirstClick(float[] samples, bool loops)
    {
        var length = samples.Length;
        float At(int i) => i >= 0 && i < length ? samples[i] : loops ? samples[(i % length + length) % length] : 0;
        float Kink(int i) => MathF.Abs(At(i - Channels) - 2 * At(i) + At(i + Channels));

        for (var i = 0; i < length; i++)
        {
            var kink = Kink(i);
            var standsOut = kink > FaintestClick;
            for (var away = 3; standsOut && away < ClickSurroundings; away++)
                standsOut = kink > ClickContrast * MathF.Max(Kink(i - away * Channels), Kink(i + away * Channels));
            if (standsOut)
                return (float)i / (Channels * SampleRate);
        }

        return null;
    }
}
