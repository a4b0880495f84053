using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>Something that a booster sends to a tile: it wanders, then homes in, and lands in the end whatever happens.</summary>
public abstract class BoosterFlyer : SceneComponent
{
    private const float GrowSeconds = 0.25f;
    private const float LeastScale = 0.3f;

    private SceneObject? target;
    private Action? destroyedCallback;
    private bool isDestroying;

    /// <summary>Degrees a second at the sharpest turn.</summary>
    [Authored] public float rotateSpeed { get; set; } = 200;

    [Authored] public float speed { get; init; } = 5;
    [Authored] public float minTurn { get; init; } = 0.1f;

    /// <summary>The part that tilts for looks, without changing the course.</summary>
    [Authored] public required SceneObject rotator { get; init; }

    protected bool flyToTarget { get; set; }
    protected Body Body => RequireComponent<Body>();
    protected Vector2 ToTarget => target.Exists() ? (target.Position - Owner.Position).XY() : Vector2.Zero;
    protected abstract Vector2 WanderPoint { get; }
    protected abstract float LandingDistance { get; }

    protected override void OnFirstFrame()
    {
        Tween.Scale(this, 1, GrowSeconds).Eased(Ease.InOutSine);
        Run(Fly());
    }

    protected override void OnFixedTick()
    {
        if (!flyToTarget)
        {
            Steer(WanderPoint - Owner.Position.XY());
            return;
        }

        var distance = ToTarget.Length();
        Home();
        Owner.LocalScale = new Vector3(Maths.Clamp(ScaleAt(distance), LeastScale, 1));
        if (distance < LandingDistance)
            Land();
    }

    public void FlyTo(SceneObject tile, Action landed) => (target, destroyedCallback) = (tile, landed);

    /// <summary>Sets <see cref="flyToTarget"/> in its time, and ends when the flight has lasted too long.</summary>
    protected abstract IEnumerator<Wait> Schedule();

    protected abstract void Home();

    protected abstract float ScaleAt(float distance);

    protected void Steer(Vector2 way)
    {
        var up = Vector3.Transform(Vector3.UnitY, Owner.Rotation);
        var turn = Vector3.Cross(way.Normalized().WithZ(0), up).Z;
        if (MathF.Abs(turn) < minTurn)
            turn = turn < 0 ? -minTurn : minTurn;
        (Body.AngularVelocity, Body.Velocity) = (-turn * rotateSpeed, up * speed);
    }

    private IEnumerator<Wait> Fly()
    {
        yield return Wait.For(Schedule());
        Land();
    }

    private void Land()
    {
        if (isDestroying)
            return;

        isDestroying = true;
        destroyedCallback?.Invoke();
        Owner.Destroy();
    }
}
