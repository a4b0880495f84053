using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Level.Pictures;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>Gives a level what the server leaves out: its package, its room, its painting and its picture.</summary>
public sealed class PictureTrack : SceneComponent
{
    private const int BlurRadius = 5;
    private const int BlurPasses = 2;

    [Authored] public required Sprite[] pictures { get; init; }
    [Authored] public int levelsPerPackage { get; init; } = 20;
    [Authored] public int levelsPerPainting { get; init; } = 4;
    [Authored] public int paintingsPerRoom { get; init; } = 5;

    /// <summary>Level 1 has the entrance to itself; each later room ends on the level that earns its last painting.</summary>
    public void Place(CurrentLevelResults level)
    {
        var (solved, levelsPerRoom) = ((int)level.LevelOrder - 1, levelsPerPainting * paintingsPerRoom);
        var roomsBefore = (solved + levelsPerRoom - 1) / levelsPerRoom;
        level.PackageId = solved / levelsPerPackage + 1;
        level.Room = RoomList.Entrance + roomsBefore;
        level.IsPaintingLevel = solved % levelsPerPainting == 0;
        level.RoomPaintingTotalIndex = solved == 0 ? 1 : (solved - (roomsBefore - 1) * levelsPerRoom) / levelsPerPainting;
    }

    public IEnumerator<Wait> Furnish(ImageInformation fetched)
    {
        var level = fetched.CurrentLevelResults;
        var picture = pictures is [] ? null : pictures[level.LevelOrder % pictures.Length];
        if (!level.EventLevel)
            Place(level);
        if (level.IsPaintingLevel)
        {
            level.ImageUrl = RoomPaintingSlot.UrlOf((int)level.Room, level.RoomPaintingTotalIndex);
            yield return Wait.For(WwwManager.Instance.GetSpriteFromURL(level.ImageUrl, painting => picture = painting));
        }

        // Without a picture the level is played on an empty frame.
        (fetched.sprite, fetched.blurredSprite) = (picture, picture is null ? null : ImageHandler.FastBlur(picture, BlurRadius, BlurPasses));
    }
}
