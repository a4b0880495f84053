/*
 * Holds one souvenir's image, which SetImage fades in as the server's list is read and FadeInImage
 * turns to full colour when the souvenir is won.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>The place of one souvenir, which is a silhouette until it is owned.</summary>
public sealed class RoomItemSlot : SceneComponent
{
    private const float FadeSeconds = 1;

    [Authored] public int itemIndex { get; init; }
    [Authored] public required UiImage itemImage { get; init; }

    public void SetImage(Sprite picture, bool owned)
    {
        (itemImage.Sprite, itemImage.Color) = (picture, Color.White.WithAlpha(0));
        Tween.Color(itemImage, owned ? Color.White : Color.Black, FadeSeconds);
    }

    public void FadeInImage(Room r, bool alreadyInitiated)
    {
        if (itemImage.Sprite is not null)
            Tween.Color(itemImage, Color.White, FadeSeconds);
        // When the list is still to be read, initItems counts the owned souvenirs itself, and
        // adding one here as well would count it twice.
        if (alreadyInitiated)
            r.AddItemsAmount();
    }
}
