using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>The picture that stands for a template in the chooser: its own sprite, or else its material's texture.</summary>
public sealed class HouseRoomObjectPrefabIcon : SceneComponent
{
    [Authored] public Material? material { get; init; }
    [Authored] public Sprite? sprite { get; set; }

    /// <summary>The material's texture, once an icon has been made of it.</summary>
    public Sprite? texture { get; private set; }

    public Sprite? GetIconSprite()
    {
        if (sprite is null && material?.Texture is { } main)
        {
            texture = main;
            sprite = main.WithPivot(Sprite.CentrePivot);
        }
        return sprite;
    }
}
