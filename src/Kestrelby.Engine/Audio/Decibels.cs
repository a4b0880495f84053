namespace Kestrelby.Engine.Audio;

/// <summary>Converts between levels in dB and the factors that samples are multiplied by.</summary>
public static class Decibels
{
    /// <summary>This level and all below it are true silence.</summary>
    public const float Silence = -80;

    public static float ToGain(float level) => level <= Silence ? 0 : MathF.Pow(10, level / 20);

    public static float FromGain(float gain) => MathF.Max(Silence, 20 * MathF.Log10(gain));
}
