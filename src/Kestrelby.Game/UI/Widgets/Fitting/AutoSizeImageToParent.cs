/*
 * Sizes the image once each time the component is enabled, so a later change of sprite or parent
 * size needs another call to SizeToParent.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Sizes its image to fit inside its parent, or else to cover it, in the picture's own proportions.</summary>
public sealed class AutoSizeImageToParent : SceneComponent
{
    [Authored] public bool strictSize { get; init; }

    protected override void OnEnabled() => SizeToParent(RequireComponent<UiImage>(), padding: 0);

    public Vector2 SizeToParent(UiImage image, float padding)
    {
        if (image.Sprite is not { } sprite || image.Owner.Parent.IfExists()?.Rect.IfExists() is not { } parent)
            return image.Rect.Size;

        var room = parent.Size * (1 - padding);
        // An image on its side swaps the room's width and height; 270 degrees also wraps to 90.
        if (Maths.RoundToInt(Maths.Repeat(image.Owner.Angles.Z, 180)) == 90)
            room = new(room.Y, room.X);
        var factors = room / sprite.Size;
        // Room of 200 by 100 and a square sprite of 100 give factors 2 and 1: strict yields 100 by
        // 100, otherwise 200 by 200.
        return image.Rect.Size = sprite.Size * (strictSize ? MathF.Min(factors.X, factors.Y) : MathF.Max(factors.X, factors.Y));
    }
}
