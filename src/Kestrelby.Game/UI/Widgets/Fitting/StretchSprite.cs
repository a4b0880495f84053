/*
 * Refits its sprite every frame through the inherited Resize, which passes the view's and the
 * sprite's size to ScaleFor.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Stretches its sprite over the view.</summary>
public sealed class StretchSprite : SpriteFitter
{
    public enum Stretch
    {
        WIDTH,
        HEIGHT,
        BOTH,
    }

    [Authored] public Stretch stretch { get; init; } = Stretch.BOTH;
    [Authored] public Vector3 offsetScale { get; set; }
    [Authored] public float specificWidth { get; set; }
    [Authored] public float specificHeight { get; set; }
    [Authored] public bool keepAspectRatio { get; init; }
    [Authored] public bool fitEverything { get; init; } = true;

    protected override void OnFrame() => Resize();

    protected override Vector3 ScaleFor(Vector2 viewSize, Vector2 spriteSize)
    {
        // One non-zero value replaces both measures of the sprite, so a stretch along both axes
        // needs the two set together.
        var size = specificWidth == 0 && specificHeight == 0 ? spriteSize : new(specificWidth, specificHeight);
        // A view of 20 by 10 over a size of 5 by 5 gives factors 4 and 2, to which the offset is
        // added.
        var fit = viewSize / size + offsetScale.XY();
        return stretch switch
        {
            Stretch.WIDTH => Owner.LocalScale with { X = fit.X },
            Stretch.HEIGHT => Owner.LocalScale with { Y = fit.Y },
            _ when fitEverything => new(fit.X, keepAspectRatio ? fit.X : fit.Y, 1),
            _ => new(MathF.Max(fit.X, fit.Y), fit.Y, 1),
        };
    }
}
