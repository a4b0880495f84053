using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>The picture that stands for a template in the chooser.</summary>
public sealed class HouseRoomObjectPrefabIcon : SceneComponent
{
    [Authored] public Material? material { get; init; }
    [Authored] public Sprite? texture { get; init; }
    [Authored] public Sprite? sprite { get; set; }

    public Sprite? GetIconSprite() => sprite ??= (material?.Texture ?? texture)?.WithPivot(Sprite.CentrePivot);
}
