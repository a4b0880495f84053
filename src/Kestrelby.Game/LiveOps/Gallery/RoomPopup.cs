/*
 * Builds the column of rooms, scrolls it, and fills it with paintings and souvenirs. Reset creates
 * the rooms; initialize then sets their locks, places the list at the player's room and loads what
 * is missing before fading in. The initiated flags make each kind of content load once per Reset.
 * MoveListToRoom turns a room number into a scroll position, and Room relies on its answer to tell
 * whether to open. The reward methods hand over to GalleryRewards, which leaves canClick false
 * until initialize sets it again.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>The gallery: a scrolling column of rooms that fill with paintings and souvenirs.</summary>
public sealed class RoomPopup : SceneComponent
{
    private const string RoomTemplates = "Prefabs/Rooms/room_";
    private const int AlwaysUnlocked = 2;
    private const float FadeSeconds = 0.15f;

    private UserItemsResult? _uis;

    public static RoomPopup? Instance { get; private set; }

    /// <summary>All that is seen; switched off while the gallery is closed.</summary>
    [Authored] public required SceneObject View { get; init; }

    [Authored] public required UiScrollView ScrollRect { get; init; }
    [Authored] public required UiRect Content { get; init; }
    [Authored] public required UiGroup backButton { get; init; }
    [Authored] public required SceneObject Parent { get; init; }
    [Authored] public int amountOfRooms { get; init; } = 16;
    [Authored] public Curve curve { get; init; } = Curve.Eased(Ease.InOutSine);
    [Authored] public float moveTime { get; init; } = 0.75f;

    /// <summary>The highest room comes first.</summary>
    public List<Room> rooms { get; } = [];

    public float totalHeight { get; private set; }
    public Room? openedRoom { get; set; }
    public bool initiatedPaintings { get; private set; }
    public bool initiatedItems { get; private set; }
    public bool canClick { get; set; } = true;

    internal static CurrentLevelResults Level => (GameHandler.Instance.activeImageInformation ?? new()).CurrentLevelResults;

    private UiGroup Group => RequireComponent<UiGroup>();

    protected override void OnCreated()
    {
        if (this.DiscardIfSecond(Instance))
            return;

        Instance = this;
        Reset();
    }

    public void Reset()
    {
        (initiatedPaintings, initiatedItems, totalHeight, openedRoom) = (false, false, 0, null);
        rooms.ForEach(room => room.Owner.Destroy());
        rooms.Clear();
        // Built from the highest number down, so room 1 ends at the bottom. Each room hangs by its
        // middle: with heights of 1462.3 the first stands at -731.15 and the second at -2193.45.
        for (var n = amountOfRooms; n >= 1; n--)
        {
            var room = Template.BuiltIn(RoomTemplates + n).Instantiate<Room>(Parent);
            room.Join(this, n);
            room.RequireComponent<UiRect>().AnchoredPosition = new(0, -totalHeight - room.height / 2);
            totalHeight += room.height;
            rooms.Add(room);
        }

        // Roof and garden make up the rest, so that the first and the last room also come to the middle of the view. The
        // column spans the view and the rooms but one, so it follows the view's height as the window or the camera's bars
        // change it; measured once, it would keep the height of a camera not yet fitted and hold every room off centre.
        Content.Height = totalHeight;
        var column = ScrollRect.Content;
        (column.AnchorMin, column.AnchorMax) = (Vector2.Zero, Vector2.One);
        // Stretched anchors add the view's height to this, so the scrolling range equals the rooms
        // but one. MoveListToRoom divides that range evenly, which centres the rooms only while
        // they are of equal height. At least one room is needed here.
        column.SizeDelta = new(0, totalHeight - rooms[0].height);
    }

    public IEnumerator<Wait> initialize(bool FadeIn, bool hideButton)
    {
        // Calls off a closing that a reward has left pending on the gallery.
        Tween.Cancel(this);
        View.SetActive(true);
        canClick = true;
        ActivateScrollList();
        (backButton.Alpha, backButton.Interactable, backButton.BlocksPointer) = (hideButton ? 0 : 1, !hideButton, !hideButton);
        var active = (int)Level.Room;
        // At room 5 this locks 6 and up; at room 1 it still leaves 2 open. Once the paintings are
        // in, locks are not worked out again, so a room opened by unlock stays open.
        if (!initiatedPaintings)
            rooms.ForEach(room => room.Locked = room.listIndex > Math.Max(active, AlwaysUnlocked));
        // Runs alongside the paintings and is not waited for. It has to come after the locks are
        // set, because it skips locked rooms.
        if (!initiatedItems && FadeIn)
            Run(initItems());
        if (GetRoomFromIndex(active) is { } current)
            MoveListToRoom(current, skipMovement: true);

        if (!initiatedPaintings)
        {
            // FindAll makes a list of its own, so rooms may change during the loading without
            // breaking the loop.
            foreach (var room in rooms.FindAll(room => !room.Locked))
                yield return Wait.For(room.ActivatePaintingSlots());
            initiatedPaintings = true;
        }

        // Called without FadeIn, this only loads paintings ahead of time: the view goes off again
        // unless the gallery is still visible.
        View.SetActive(FadeIn || Group.Alpha > 0);
        if (!FadeIn)
            yield break;

        AudioHandler.Instance.FadeRoomMusic(true);
        // The parameter hides the method of the same name, so the call needs "this".
        this.FadeIn();
    }

    /// <summary>Without the server's list the gallery stays bare of souvenirs, and the next opening asks again.</summary>
    public IEnumerator<Wait> initItems()
    {
        var answered = false;
        Backend.GetUserItems((_, list) => (_uis, answered) = (list, true));
        yield return Wait.Until(() => answered);
        if (_uis is null)
            yield break;

        // Unlock runs this again after opening a room, so the counts start from zero each time.
        rooms.ForEach(room => room.ResetItemsAmount());
        foreach (var item in _uis.Items)
        {
            if (GetRoomFromIndex((int)item.Room) is not { Locked: false } room
                || room.GetItemSlotFromIndex(item.RoomPosition) is not { } slot)
                continue;

            // Counted before the picture is fetched, so the counter does not wait for the
            // download.
            if (item.Owned)
                room.AddItemsAmount();
            yield return Wait.For(
                WwwManager.Instance.GetSpriteFromURL(item.ImageUrl, picture => slot.IfExists()?.SetImage(picture, item.Owned)));
        }

        initiatedItems = true;
    }

    public Room? GetRoomFromIndex(int index) => rooms.Find(room => room.listIndex == index);

    public void MoveListTo(float normalizedPosition, bool skipMovement)
    {
        // A running scroll or leftover momentum would otherwise pull against the new position.
        Tween.Cancel(ScrollRect);
        ScrollRect.Stop();
        if (skipMovement)
            Place(normalizedPosition);
        else
            Tween.Value(ScrollRect, ScrollRect.NormalizedPosition.Y, normalizedPosition, moveTime, Place).Eased(curve);

        void Place(float y) => ScrollRect.NormalizedPosition = new(0, y);
    }

    public void MoveListToTop() => MoveListTo(1, skipMovement: false);

    public void MoveListToBottom() => MoveListTo(0, skipMovement: false);

    /// <summary>Answers how far down the list has to go, in hundredths of the column.</summary>
    public float MoveListToRoom(Room room, bool skipMovement)
    {
        var from = ScrollRect.NormalizedPosition.Y;
        // Position 0 is the bottom and 1 the top, so of 16 rooms the first gives 0, the fifth 4 /
        // 15 and the last 1. The inner Max avoids dividing by zero when there is one room. A
        // negative answer means that the list goes up.
        var to = Math.Clamp((room.listIndex - 1f) / Math.Max(1, rooms.Count - 1), 0, 1);
        MoveListTo(to, skipMovement);
        return (from - to) * 100;
    }

    public void ActivateScrollList() => ScrollRect.Vertical = true;

    public void DeactivateScrollList() => ScrollRect.Vertical = false;

    /// <summary>Leaves the open room, or else the gallery.</summary>
    public void GoBack()
    {
        if (!canClick)
            return;

        if (openedRoom.Exists())
            openedRoom.HideRoom();
        else
            Close();
    }

    public void FadeIn() => Tween.Alpha(Group, 1, FadeSeconds);

    public void Close()
    {
        AudioHandler.Instance.FadeRoomMusic(false);
        // The view goes off only after the fade, which would otherwise not be seen.
        Tween.Alpha(Group, 0, FadeSeconds).OnComplete(() => View.SetActive(false));
    }

    /// <summary>
    /// roomAmount is passed on as the index of the picture to show. With newRoom false,
    /// nextRoomIndex is not used.
    /// </summary>
    public void ShowNewPaintingPopup(int roomIndex, int roomAmount) =>
        Run(showNewPaintingPopup(roomIndex, roomAmount, newRoom: false, nextRoomIndex: 1));

    public IEnumerator<Wait> showNewPaintingPopup(int roomIndex, int roomAmount, bool newRoom, int nextRoomIndex) =>
        new GalleryRewards(this).NewPainting(roomIndex, roomAmount, newRoom, nextRoomIndex);

    public IEnumerator<Wait> showNewItemPopup(int roomIndex, int itemIndex, bool alreadyInitiated) =>
        new GalleryRewards(this).NewItem(roomIndex, itemIndex, alreadyInitiated);

    public IEnumerator<Wait> unlockRoom(int roomIndex) => new GalleryRewards(this).Unlock(roomIndex);
}
