/*
 * Creates the stars of one payment and leaves the flying to them. The shorter Move overloads fill
 * in a single star or the counter's position, and the full one hands each StarEffectObject its
 * delay, end points and callbacks. The component enabled last is the shared instance, so one must
 * have been enabled before it is used.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Effects;

/// <summary>Sends stars, one after another, from the star counter to the task that they pay for.</summary>
public sealed class StarEffect : SceneComponent
{
    private const float StarsPerSecond = 5;

    [Authored] public required SceneObject starTransformPosition { get; init; }
    [Authored] public required Template starObject { get; init; }

    public static StarEffect instance { get; private set; } = null!;

    protected override void OnEnabled() => instance = this;

    public void Move(Vector3 to, Action? onComplete, Action? onCreatedStar) => Move(to, 1, onComplete, onCreatedStar);

    public void Move(Vector3 to, int amount, Action? onComplete, Action? onCreatedStar) =>
        Move(starTransformPosition.Position, to, amount, onComplete, onCreatedStar);

    /// <summary>Calls <paramref name="onCreatedStar"/> as each star sets off, and completes even with no star to send.</summary>
    public void Move(Vector3 from, Vector3 to, int amount, Action? onComplete, Action? onCreatedStar)
    {
        if (amount <= 0)
        {
            Tween.After(this, 0, () => onComplete?.Invoke());
            return;
        }

        GetComponent<AudioSource>()?.Play();
        for (var i = 0; i < amount; i++)
        {
            var star = CreateStar().RequireComponent<StarEffectObject>();
            // The stars are created together and each waits out its own delay: at 5 a second,
            // three stars leave after 0, 0.2 and 0.4 seconds.
            star.delay = i / StarsPerSecond;
            star.Owner.SetActive(true);
            star.Owner.Position = from.WithZ(Owner.Position.Z);
            star.targetTransform.Position = to.WithZ(Owner.Position.Z);
            star.onCreated = onCreatedStar;
            // The last star has the longest delay and the flights take equally long, so its end is
            // the end of the whole row.
            star.onComplete = i == amount - 1 ? onComplete : null;
        }
    }

    public SceneObject CreateStar() => starObject.InstantiateAt(Owner.Position, Owner);
}
