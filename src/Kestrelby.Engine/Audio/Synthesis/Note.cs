namespace Kestrelby.Engine.Audio.Synthesis;

/// <summary>One note of a phrase: its place in steps, the frequencies it glides through, and its place in its chord.</summary>
internal sealed record Note(float Start, float Steps, float[] Hertz, float Strength, int PlaceInChord)
{
    public float HertzAt(float progress)
    {
        if (progress >= 1 || Hertz.Length == 1)
            return Hertz[^1];

        var along = progress * (Hertz.Length - 1);
        var leg = Math.Min((int)along, Hertz.Length - 2);
        var eased = (1 - MathF.Cos(MathF.PI * (along - leg))) / 2;
        return Hertz[leg] * MathF.Pow(Hertz[leg + 1] / Hertz[leg], eased);
    }
}
