/*
 * Decides whether a painting is earned, fetches it by room, picture and language, and hangs it in
 * its frame. InitImage chooses between two ways: hanging an earned painting at once, or fetching
 * it unseen and fading it in for a reward. Both go through Fetch, which also keeps the room's
 * counter.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>A frame on a wall of the gallery, which fetches its painting once that is earned.</summary>
public sealed class RoomPaintingSlot : SceneComponent
{
    private const float AppearSeconds = 1;

    [Authored] public int pictureIndex { get; init; }

    /// <summary>The painting looks as if taken with the camera of this score.</summary>
    [Authored] public long cameraScore { get; init; } = 3;

    [Authored] public required UiImage paintingImage { get; init; }

    /// <summary>A painting level's own painting is not earned until it has been presented.</summary>
    public static bool IsEarned(CurrentLevelResults level, int room, int pictureIndex) => (int)level.Room == room
        ? pictureIndex <= level.RoomPaintingTotalIndex - (level.IsPaintingLevel ? 1 : 0)
        : (int)level.Room > room;

    public static string UrlOf(int room, int pictureIndex) =>
        $"{ServerSettings.Current.PaintingHostUrl}get_painting_image.php?r={room}&ri={pictureIndex}&l={Terms.Get("LocaleID")}";

    public bool IsEarned(Room r) => IsEarned(RoomPopup.Level, r.listIndex, pictureIndex);

    public IEnumerator<Wait> InitImage(Room r, bool skip)
    {
        // Here skip means passing over the earned check, not the animation.
        if (skip)
            yield return Wait.For(animateRoutine(r));
        else if (IsEarned(r))
            yield return Fetch(r, SetImage);
    }

    public IEnumerator<Wait> animateRoutine(Room r)
    {
        SetInvisible();
        // Only the sprite is set, so the painting stays transparent while it loads and until
        // animateRoutineTwo fades it in.
        yield return Fetch(r, picture => paintingImage.Sprite = picture);
        yield return Wait.For(animateRoutineTwo());
    }

    public IEnumerator<Wait> animateRoutineTwo()
    {
        yield return Yielders.Get(AppearSeconds);
        AudioHandler.Instance.PlayNewPaintingSound();
        Tween.Alpha(paintingImage, 1, AppearSeconds);
    }

    public void SetImage(Sprite picture) => (paintingImage.Sprite, paintingImage.Color) = (picture, Color.White);

    public void SetInvisible() => paintingImage.Color = Color.White.WithAlpha(0);

    private Wait Fetch(Room room, Action<Sprite> hang)
    {
        return Wait.For(WwwManager.Instance.GetSpriteFromURL(UrlOf(room.listIndex, pictureIndex), picture =>
        {
            // The gallery may have rebuilt its rooms during the download.
            if (!this.Exists())
                return;

            // Read before hang fills the sprite. A painting fetched again finds one there and is
            // not counted twice.
            var isNew = paintingImage.Sprite is null;
            paintingImage.Material = ProgressHandler.Instance.GetCamera(cameraScore)?.uiMaterial;
            hang(picture);
            if (isNew)
                room.AddPaintingsAmount();
        }));
    }
}
