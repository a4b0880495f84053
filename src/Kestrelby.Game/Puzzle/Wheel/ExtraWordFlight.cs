/*
 * Waits out a delay, then moves and scales the brick frame by frame until the longer of the two
 * curves ends. The caller is told once, shortly before the brick lands. The brick is switched off
 * last, which is what makes it free for the wheel's pool again.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>The flight of one brick of an extra word into the bonus-word button.</summary>
public sealed class ExtraWordFlight(BrickLetter brick, Vector2 target, Curve position, Curve scale)
{
    private const float ArrivingShare = 0.9f;

    public IEnumerator<Wait> Fly(float delay, Action onArriving)
    {
        yield return Yielders.Get(delay);
        Tween.Cancel(brick);
        var body = brick.Owner;
        // Read after the delay, so the flight starts from wherever the brick is by then.
        var (start, startScale) = (body.Position, body.LocalScale);
        var announced = false;
        for (var elapsed = 0f; elapsed < Math.Max(position.Length, scale.Length);)
        {
            elapsed += Time.Delta;
            // The clamp holds a shorter curve at its end while the longer one finishes.
            var way = Maths.Clamp01(elapsed / position.Length);
            body.Position = Maths.Lerp(start, target.WithZ(start.Z), position.At(way));
            body.LocalScale = startScale * scale.At(Maths.Clamp01(elapsed / scale.Length));
            // With a position curve of 0.5 s this first holds just after 0.45 s.
            if (way > ArrivingShare && !announced)
            {
                announced = true;
                onArriving();
            }

            yield return Wait.NextFrame;
        }

        body.SetActive(false);
    }
}
