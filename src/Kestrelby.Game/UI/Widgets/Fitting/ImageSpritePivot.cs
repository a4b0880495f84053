using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Puts its rect's pivot where the sprite has its own.</summary>
public sealed class ImageSpritePivot : SceneComponent
{
    protected override void OnFrame()
    {
        if (GetComponent<UiImage>() is { Sprite: { } sprite, Rect: { Width: > 0, Height: > 0 } rect })
            rect.Pivot = sprite.Pivot * sprite.Size / (rect.Size * sprite.PixelsPerUnit / Sprite.DefaultPixelsPerUnit);
    }
}
