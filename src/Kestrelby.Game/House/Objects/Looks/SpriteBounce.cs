/*
 * Shrinks sprites to nine tenths while pressed and brings them back to the scale they had before.
 * The scale at rest is kept in a table by scene object: bounceDown stores it and bounceUp reads
 * it, so the press must come before the release. Both only return tasks, which the caller has to
 * run.
 */
using System.Runtime.CompilerServices;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Objects.Looks;

/// <summary>Squeezes a sprite and lets it go again.</summary>
public static class SpriteBounce
{
    public const string Tag = "BounceObject";

    private const float Seconds = 0.08f;
    private const float PressedScale = 0.9f;

    // Weak, as templates come and go for as long as the game runs.
    private static readonly ConditionalWeakTable<SceneObject, SavedBouncingObject> boncingObjects = [];

    public static bool IsTagged(SpriteRenderer sprite) => sprite.Owner.Tag == Tag;

    /// <summary>The tagged sprites at or below an object, less those that a bouncing parent carries along.</summary>
    public static List<SpriteRenderer> BounceObjects(SceneObject root)
    {
        var tagged = root.GetComponentsInChildren<SpriteRenderer>().FindAll(IsTagged);
        // A child of a tagged parent already shrinks with it; scaled itself as well, it would end
        // at 0.9 × 0.9 = 0.81.
        return tagged.FindAll(sprite => !tagged.Exists(other => other.Owner == sprite.Owner.Parent));
    }

    public static IEnumerator<Wait> bounceDown(SpriteRenderer sprite, Action? callback)
    {
        // TryAdd keeps the first scale saved. A second press at 0.9 shrinks to 0.81, but the
        // release still returns to 1.
        boncingObjects.TryAdd(sprite.Owner, new SavedBouncingObject(sprite.Owner.LocalScale));
        return ScaleTo(sprite.Owner, sprite.Owner.LocalScale * PressedScale, callback);
    }

    public static IEnumerator<Wait> bounceUp(SpriteRenderer sprite, Action? callback)
    {
        // A sprite that was never pressed has nothing to restore, yet its callback still comes.
        if (boncingObjects.TryGetValue(sprite.Owner, out var rest))
            yield return Wait.For(ScaleTo(sprite.Owner, rest.SavedScale, null));
        callback?.Invoke();
    }

    public static IEnumerator<Wait> bounce(SpriteRenderer sprite, Action? callback)
    {
        yield return Wait.For(bounceDown(sprite, null));
        yield return Wait.For(bounceUp(sprite, callback));
    }

    private static IEnumerator<Wait> ScaleTo(SceneObject target, Vector3 scale, Action? ended)
    {
        // Taken when the method is called, not at the first step of the task.
        var start = target.LocalScale;
        return Progression.Over(Seconds, progress => target.LocalScale = Maths.Lerp(start, scale, progress), ended);
    }

    private sealed record SavedBouncingObject(Vector3 SavedScale);
}
