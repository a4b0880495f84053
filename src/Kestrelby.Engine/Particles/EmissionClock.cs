/*
 * Turns elapsed time into whole particles, starting below zero for the delay and carrying the
 * fraction not yet due in owed.
 */
namespace Kestrelby.Engine.Particles;

/// <summary>Counts how many particles a recipe's bursts and rate bring as time passes.</summary>
internal sealed class EmissionClock(ParticleRecipe recipe)
{
    private float time = -recipe.Delay;
    private float owed;
    private bool hasBurst;

    public bool IsOver { get; private set; }

    public int Advance(float seconds)
    {
        time += seconds;
        if (IsOver || time < 0)
            return 0;

        // A step from -0.2 to 0.3 earns only 0.3 seconds of rate.
        owed += recipe.Rate * Math.Min(seconds, time) + (hasBurst ? 0 : recipe.Burst);
        hasBurst = true;
        if (recipe.Loop && time >= recipe.Seconds)
            (time, hasBurst) = (time % recipe.Seconds.Value, false);
        // When Seconds is null the comparison is false, so a positive rate goes on without end.
        IsOver = !recipe.Loop && (recipe.Rate <= 0 || time >= recipe.Seconds);

        var due = (int)owed;
        owed -= due;
        return due;
    }
}
