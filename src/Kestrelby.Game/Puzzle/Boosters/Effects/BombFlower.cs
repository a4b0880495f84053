/*
 * Supplies the motion that BoosterFlyer asks for: a short wander, then a straight flight at
 * constant speed, while only the rotator wobbles and spins.
 */
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>A flower that the gnome throws, which tumbles straight to its tile.</summary>
public sealed class BombFlower : BoosterFlyer
{
    private const float WobbleDegrees = 35;
    private const float SpinDegreesPerSecond = 90;

    private float distance;
    private float spin;
    private int extraTime;
    private int direction;

    protected override float LandingDistance => 0.2f;
    protected override Vector2 WanderPoint => new(0.01f, 0.001f);

    /// <summary>
    /// A random phase and direction keep flowers thrown together from wobbling in step.
    /// </summary>
    protected override void OnCreated() => (extraTime, direction) = (Chance.Range(0, 10), Chance.Value > 0.5f ? -1 : 1);

    protected override void OnFrame()
    {
        var wobble = WobbleDegrees * MathF.Sin(2 * (Time.Now + extraTime) * direction);
        spin += SpinDegreesPerSecond * Time.Delta;
        rotator.LocalAngles = new Vector3(wobble, wobble, spin);
    }

    protected override IEnumerator<Wait> Schedule()
    {
        // Wanders for a quarter of a second, then notes the distance that ScaleAt divides by. If
        // the flower has not landed 8 seconds later, the base class lands it.
        yield return Yielders.Get(0.25f);
        (distance, flyToTarget) = (ToTarget.Length(), true);
        yield return Yielders.Get(8);
    }

    protected override void Home() => Body.Velocity = (ToTarget.Normalized() * speed).WithZ(0);

    /// <summary>
    /// From 5 units away this gives 1.2, which the caller clamps to 1; with 1 unit left it gives
    /// 0.4.
    /// </summary>
    protected override float ScaleAt(float left) => (left + 1) / distance;
}
