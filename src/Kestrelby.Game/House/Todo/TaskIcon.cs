using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.House.Todo;

/// <summary>Finds the picture that stands for a task.</summary>
internal static class TaskIcon
{
    public static void Show(HouseRoomObject? thing, UiImage image)
    {
        if (!thing.Exists())
            return;

        if (thing.useABLoader && thing.taskTabletIconABChooser is { } icon)
            AssetBundleLoader.LoadSprite(icon.assetbudlePath, icon.assetName, useActiveVariant: false, Arrived);
        else
            thing.GetVariant(1)?.GetSprite(image, Arrived);

        void Arrived(Sprite? sprite)
        {
            if (image.Exists() && sprite is not null)
                (image.Sprite, image.Color) = (sprite, Color.White);
        }
    }
}
