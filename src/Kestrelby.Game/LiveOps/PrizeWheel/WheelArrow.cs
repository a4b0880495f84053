/*
 * Moves the pointer while the disc turns. Rattle shakes it to one side for about two seconds, then
 * watches the disc's angle and straightens the pointer at each sector edge it detects, until the
 * controller's spinning flag drops. Shiver shakes it both ways for about three seconds and does
 * not look at the disc.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>The pointer over the prize wheel, which the passing pegs knock about.</summary>
public sealed class WheelArrow : SceneComponent
{
    public IEnumerator<Wait> Rattle(JobSpinnerController wheel, bool spinRight)
    {
        var sign = spinRight ? 1 : -1;
        yield return Wait.For(Shake(seconds: 1, every: 0.05f, () => sign * Chance.Range(0, 5)));
        yield return Wait.For(Shake(seconds: 1, every: 0.1f, () => sign * Chance.Range(0, 4)));
        for (var last = IntoSector(); wheel.spinning;)
        {
            yield return Wait.NextFrame;
            var now = IntoSector();
            // The angle within a sector jumps against the direction of travel at an edge. Turning
            // right, 91 to 89 goes from 1 to 44, a rise of 43; turning left, the jump is a fall,
            // which the sign makes positive.
            if (sign * (now - last) > 0)
                Tilt(0);
            last = now;
        }

        float IntoSector() => wheel.CurrentRotation % JobSpinnerWheelArea.Degrees;
    }

    /// <summary>The way it moves under a magnet.</summary>
    public IEnumerator<Wait> Shiver()
    {
        yield return Wait.For(Shake(seconds: 2, every: 0.05f, () => Chance.Range(-5, 5)));
        yield return Wait.For(Shake(seconds: 1, every: 0.1f, () => Chance.Range(-3, 3)));
    }

    /// <summary>
    /// Takes a function so that each step draws a new angle. The time is checked between waits, so
    /// the last wait may run a little past the end.
    /// </summary>
    private IEnumerator<Wait> Shake(float seconds, float every, Func<int> angle)
    {
        for (var end = Time.Now + seconds; Time.Now < end;)
        {
            Tilt(angle());
            yield return Yielders.Get(every);
        }
    }

    private void Tilt(float degrees) => Owner.LocalAngles = new(0, 0, degrees);
}
