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
    /// <summary>Puts the task's picture on the image once it is loaded, then calls done, whether a picture came or not.</summary>
    public static void Show(HouseRoomObject? thing, UiImage image, Action? done = null)
    {
        if (!thing.Exists())
        {
            done?.Invoke();
            return;
        }

        if (thing.useABLoader && thing.taskTabletIconABChooser is { } icon)
            AssetBundleLoader.LoadSprite(icon.assetbudlePath, icon.assetName, useActiveVariant: false, Arrived);
        else if (thing.GetVariant(1) is { } first)
            first.GetSprite(image, Arrived);
        else
            done?.Invoke();

        void Arrived(Sprite? sprite)
        {
            if (image.Exists() && sprite is not null)
                (image.Sprite, image.Color) = (sprite, Color.White);
            done?.Invoke();
        }
    }
}
