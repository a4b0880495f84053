/*
 * Moves, scales and fades one sprite from a starting state to the state it had when this object
 * was constructed. The look's Appear makes one for each sprite and runs appear, which waits out
 * the delay, shows progress for half a second and then settles. Settle can also be called from
 * outside to finish an appearance whose task was stopped.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Objects.Looks;

/// <summary>One sprite of a new look dropping or growing into the place where it stands now.</summary>
internal sealed class SpriteAppearance(HouseRoomObjectVariant look, CustomAppearType type, SpriteRenderer sprite, float delay)
{
    private const float Seconds = 0.5f;
    private const float FadeSeconds = 0.1f;

    /// <summary>
    /// Read at construction, so the sprite must be at rest by then.
    /// </summary>
    private readonly Vector3 endPosition = sprite.Owner.LocalPosition;
    private readonly Vector3 endScale = sprite.Owner.LocalScale;

    /// <summary>
    /// The offset is added in world space and then turned into the parent's space, so a scaled or
    /// turned parent does not change the drop. Other types start where they end and stay put.
    /// </summary>
    private readonly Vector3 startPosition = type is CustomAppearType.Drop or CustomAppearType.Curves
        ? sprite.Owner.Parent!.ToLocal(sprite.Owner.Position + new Vector3(look.AppearDiffX, look.AppearDiffY, 0))
        : sprite.Owner.LocalPosition;

    public IEnumerator<Wait> appear(Action callback)
    {
        // Hidden before the delay, or the sprite would stand in its final place until its turn.
        sprite.Color = Color.White.WithAlpha(0);
        if (delay > 0)
            yield return Yielders.Get(delay);
        yield return Wait.For(Progression.Over(Seconds, Show));
        Settle();
        callback();
    }

    public void Settle() => Put(Vector2.One, Vector2.One, 1);

    private static float At(Curve curve, float time, float whenEmpty) => curve.IsEmpty ? whenEmpty : curve.At(time);

    private void Show(float t)
    {
        var way = type == CustomAppearType.Curves ? new Vector2(At(look.XCurve, t, t), At(look.YCurve, t, t)) : new Vector2(t);
        // An empty position curve falls back to steady movement, an empty scale curve to full
        // size.
        var growth = type switch
        {
            CustomAppearType.ScaleX => new Vector2(t, 1),
            CustomAppearType.ScaleY => new Vector2(1, t),
            CustomAppearType.ScaleXY => new Vector2(t),
            CustomAppearType.Curves => new Vector2(At(look.ScaleXCurve, t, 1), At(look.ScaleYCurve, t, 1)),
            _ => Vector2.One,
        };
        // Opacity is full after 0.1 of the 0.5 seconds: t = 0.1 gives 0.5, and t = 0.2 gives 1.
        Put(way, growth, Maths.Clamp01(t * Seconds / FadeSeconds));
    }

    private void Put(Vector2 way, Vector2 growth, float alpha)
    {
        // The template may have been unloaded since the list was made.
        if (!sprite.Exists())
            return;

        sprite.Color = Color.White.WithAlpha(alpha);
        sprite.Owner.LocalScale = endScale * growth.WithZ(1);

        // Its z is the depth sorter's.
        sprite.Owner.LocalPosition = Vector2.Lerp(startPosition.XY(), endPosition.XY(), way).WithZ(sprite.Owner.LocalPosition.Z);
    }
}
