/*
 * Turns a granted reward into a room object made in code. createCustomItem builds a root with a
 * stand for the host, the room object and its isometric body, then adds a collider if the reward
 * can be tapped, a picture, and an obstacle if one is wanted. It returns before the picture has
 * been downloaded, so the object can exist for a while without one.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server;

namespace Kestrelby.Game.House.Content;

/// <summary>Builds the objects that the player has won, which are in no scene.</summary>
internal static class CustomItems
{
    /// <summary>
    /// An obstacle offset at or below this means that the reward does not block the way.
    /// </summary>
    private const float NoObstacle = -10;
    private const float Elbowroom = 1.2f;

    public static HouseRoomObject createCustomItem(MetaGameRewardItem reward)
    {
        var house = HouseHandler.instance;
        var root = new SceneObject("CustomItem: " + reward.Name, house.IsoParent);

        // Whoever shows it stands beside it, not inside it.
        var beside = IsoSpace.ToWorld(new(reward.SizeX + Elbowroom, 0, 0));
        // For a SizeX of 2 the stand is 3.2 along the isometric x axis before the change to world
        // space. The z that this change yields is replaced by 0.
        var stand = new SceneObject("Stand", root) { LocalPosition = beside.WithZ(0) };
        var thing = root.AddComponent<HouseRoomObject>(made =>
            (made.ItemId, made.CustomObjectPosition) = (reward.Name ?? "", stand));
        var iso = root.AddComponent<IsoObject>();
        (iso.Size, iso.Position) = (reward.Size, reward.Position);
        if (reward.Clickable)
        {
            (thing.dummyObject, thing.specificI2Text) = (true, reward.ClickText ?? "");
            thing.ParentHouseRoom = house.GetRoomById(reward.RoomId);
            // The offset is half the size in x and y, but half of SizeY plus SizeZ in z: a size of
            // (2, 4, 6) gives (1, 2, 5).
            root.AddComponent<IsoBoxCollider>(box =>
                (box.Size, box.Offset) = (reward.Size, (reward.Size / 2).WithZ((reward.SizeY + reward.SizeZ) / 2)));
        }

        AddPicture(root, reward);
        if (reward.ObstacleOffset > NoObstacle)
            AddObstacle(root, reward);
        return thing;
    }

    private static void AddPicture(SceneObject root, MetaGameRewardItem reward)
    {
        var picture = new SceneObject("CustomItemSprite", root) { Tag = SpriteBounce.Tag, LocalScale = new(reward.SpriteScale) };
        var renderer = picture.AddComponent<SpriteRenderer>();

        // On the downloader, which goes on while the house is hidden.
        WwwManager.Instance.Run(WwwManager.Instance.GetSpriteFromURL(reward.ImageUrl ?? "", Show, reward.SpritePivot));

        void Show(Sprite sprite)
        {
            // The object may have been destroyed during the download; the sprite is then dropped.
            if (renderer.Exists())
                (renderer.Sprite, renderer.SortingOrder) = (sprite, reward.OrderInLayer);
        }
    }

    private static void AddObstacle(SceneObject root, MetaGameRewardItem reward)
    {
        var (x, y) = (reward.SizeX, reward.SizeY);
        // The corners go round the footprint in order, so that its outline does not cross itself.
        // They are isometric and are converted to world points below.
        Vector3[] corners = [Vector3.Zero, new(0, y, 0), new(x, y, 0), new(x, 0, 0)];
        new SceneObject("CustomItemObstacle", root).AddComponent<NavigationObstacle>(obstacle =>
            (obstacle.Points, obstacle.ExtraOffset) = (Array.ConvertAll(corners, IsoSpace.ToWorld), reward.ObstacleOffset));
    }
}
