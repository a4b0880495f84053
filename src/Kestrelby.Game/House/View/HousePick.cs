using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.View;

/// <summary>What lies under a point of the house: the solid that a ray meets, and a sprite part if that is nearer.</summary>
internal readonly record struct HousePick(SceneObject? Solid, HouseRoomObjectRelative? Part)
{
    private const float FarthestSprite = 500;

    public HouseRoomObject? Thing => Part.Exists() ? Part.HouseRoomObjectParent : RoomObjectOf(Solid);

    /// <summary>The character that was hit, if it has clothes to choose from.</summary>
    public WorldCharacter? Dressable =>
        Solid.IfExists()?.GetComponentInParent<WorldCharacter>() is
        { CanShowClothesOptions: true, AvailableToShowChooseUniformsCount: > 1 } character ? character : null;

    public static HousePick At(Vector2 point)
    {
        var solid = IsoWorld.RaycastAt(point)?.Collider.Owner;
        var depth = solid.Exists() ? solid.Position.Z : FarthestSprite;
        var sprite = Colliders.At(point)
            .Select(collider => collider.Owner)
            .Where(owner => owner.GetComponent<SpriteRenderer>() is not null && owner.Position.Z < depth)
            .MinBy(owner => owner.Position.Z);
        return new(solid, sprite.IfExists()?.GetComponent<HouseRoomObjectRelative>());
    }

    private static HouseRoomObject? RoomObjectOf(SceneObject? target) => !target.Exists()
        ? null
        : target.GetComponent<HouseRoomObject>()
            ?? target.GetComponent<HouseRoomObjectRelative>()?.HouseRoomObjectParent.IfExists()
            ?? RoomObjectOf(target.Parent);
}
