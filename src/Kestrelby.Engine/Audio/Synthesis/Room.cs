using static Kestrelby.Engine.Audio.Output.SoundOutput;

namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>A soft reverb: eight echoes of unrelated lengths that feed one another and lose their treble as they go.</summary>
internal static class Room
{
    /// <summary>How much longer the room makes a sound.</summary>
    public const float TailSeconds = 0.6f;

    private const float DecaySeconds = 1.5f;
    private const float Brightness = 0.55f;

    private static readonly int[] Delays = [743, 967, 1213, 1489, 1777, 2083, 2411, 2789];

    public static void AddTo(float[] mix, float amount)
    {
        var count = Delays.Length;
        float[][] lines = Array.ConvertAll(Delays, delay => new float[delay]);
        float[] keep = Array.ConvertAll(Delays, delay => MathF.Pow(0.001f, delay / (DecaySeconds * SampleRate)));
        var echoes = new float[count];
        for (var frame = 0; frame < mix.Length / Channels; frame++)
        {
            var dry = (mix[2 * frame] + mix[2 * frame + 1]) / 2;
            float sum = 0;
            for (var n = 0; n < count; n++)
            {
                echoes[n] += (lines[n][frame % Delays[n]] * keep[n] - echoes[n]) * Brightness;
                sum += echoes[n];
            }

            // Each echo takes in a reflection of all of them, which spreads the sound without adding energy.
            var shared = sum * 2 / count;
            for (var n = 0; n < count; n++)
            {
                lines[n][frame % Delays[n]] = echoes[(n + 3) % count] - shared + (n % 3 == 0 ? -dry : dry);
                mix[2 * frame + n % Channels] += echoes[n] * amount * (n < count / 2 ? 0.25f : -0.25f);
            }
        }
    }
}
