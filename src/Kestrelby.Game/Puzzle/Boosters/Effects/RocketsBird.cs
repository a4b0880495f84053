using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>A bird that circles over the wheel, then banks towards its tile.</summary>
public sealed class RocketsBird : BoosterFlyer
{
    private const float BankRate = 10;

    private float randomX;

    [Authored] public float tiltAmount { get; init; } = 30;

    public Camera? worldCamera { get; set; }

    protected override float LandingDistance => 0.25f;

    protected override Vector2 WanderPoint => new(randomX, -0.5f * (worldCamera.IfExists()?.ViewportToWorld(Vector3.One).Y ?? 0));

    // Never exactly nothing, so that a bird heading straight away from its point still has a side to turn to.
    protected override void OnCreated() => randomX = Chance.Range(-3f, 3f) + 0.001f;

    protected override void OnFrame()
    {
        var banked = Rotations.FromAngles(new Vector3(0, tiltAmount * Body.AngularVelocity / 360, 0));
        rotator.LocalRotation = Quaternion.Slerp(rotator.LocalRotation, banked, Maths.Clamp01(BankRate * Time.Delta));
    }

    protected override IEnumerator<Wait> Schedule()
    {
        yield return Yielders.Get(2);
        flyToTarget = true;
        yield return Yielders.Get(5);

        // By now it is orbiting a tile that lies inside its turning circle.
        rotateSpeed *= 2;
        yield return Yielders.Get(3);
    }

    protected override void Home() => Steer(ToTarget);

    protected override float ScaleAt(float distance) => 0.16f * distance;
}
