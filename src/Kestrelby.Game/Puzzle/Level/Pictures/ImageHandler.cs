/*
 * Holds two renderers for one picture, sharp and blurred, both scaled to cover the same mask.
 * SetSprite starts with the sharp one invisible and the blurred one half clear, and FadeOutBlur
 * later swaps them. FastBlur makes a blurred sprite from a sharp one. The component is a singleton
 * that Instance creates from its template on demand.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Puzzle.Level.Pictures;

/// <summary>Shows the picture of a picture level, blurred until the level is solved.</summary>
public sealed class ImageHandler : SceneComponent
{
    private const float BlurAlpha = 0.5f;
    private const float RevealSeconds = 1;

    private static ImageHandler? instance;

    /// <summary>
    /// IfExists turns a destroyed handler into null, so a new one is then instantiated and
    /// registers itself in OnCreated.
    /// </summary>
    public static ImageHandler Instance =>
        instance.IfExists() ?? Template.BuiltIn("Prefabs/ImageHandler").Instantiate<ImageHandler>();

    [Authored] public required SpriteRenderer picture { get; init; }
    [Authored] public required SpriteRenderer blurredPicture { get; init; }
    [Authored] public required SpriteMask spriteMask { get; init; }
    [Authored] public SpriteRenderer? dirtSprite { get; init; }

    protected override void OnCreated()
    {
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    /// <summary>The scale at which the sprite just covers the mask.</summary>
    public static Vector3 RescaleSprite(Sprite sprite, SpriteMask mask)
    {
        // Not its bounds in the world: the frame around both may be shrunk or tilted just now.
        var ratios = (mask.Sprite?.Area.Size ?? Vector2.One) * mask.Owner.LocalScale.XY() / sprite.Area.Size;
        // The larger ratio covers both sides and lets the other overhang: a 2 by 2 sprite on a 4
        // by 3 mask has ratios 2 and 1.5, and 1.5 would leave the width uncovered.
        return new Vector2(Math.Max(ratios.X, ratios.Y)).WithZ(1);
    }

    /// <summary>
    /// Works on a copy whose longer side is 128 pixels, so radius counts pixels of that copy: 1024
    /// by 512 becomes 128 by 64. The result's small size does not matter on screen, since Show
    /// scales it to the mask.
    /// </summary>
    public static Sprite FastBlur(Sprite texture, int radius, int iterations)
    {
        const float side = 128;
        var size = texture.Size * Math.Min(side / texture.Size.X, side / texture.Size.Y);
        // A very narrow picture could round to a side of 0, hence the minimum of 1.
        var pixels = texture.ReadPixels(Math.Max(1, Maths.RoundToInt(size.X)), Math.Max(1, Maths.RoundToInt(size.Y)));
        for (var i = 0; i < iterations; i++)
            pixels = BoxBlur.Down(BoxBlur.Across(pixels, radius), radius);
        return Sprite.FromPixels(pixels);
    }

    /// <summary>
    /// A null sprite empties its renderer and leaves the scale as it was.
    /// </summary>
    public void SetSprite(Sprite? sprite, Sprite? blurredSprite)
    {
        Show(picture, sprite, 0);
        Show(blurredPicture, blurredSprite, BlurAlpha);
    }

    /// <summary>
    /// The sharp picture fades in over the full second; the blurred one waits half a second and
    /// fades out in the other half, so both end together and onComplete runs when the sharp one is
    /// whole.
    /// </summary>
    public void FadeOutBlur(Action? onComplete)
    {
        Tween.Alpha(picture, 1, RevealSeconds).OnComplete(onComplete);
        Tween.Alpha(blurredPicture, 0, RevealSeconds / 2).Delay(RevealSeconds / 2);
    }

    private void Show(SpriteRenderer view, Sprite? sprite, float alpha)
    {
        view.Sprite = sprite;
        view.Color = Color.White.WithAlpha(alpha);
        if (sprite is not null)
            view.Owner.LocalScale = RescaleSprite(sprite, spriteMask);
    }
}
