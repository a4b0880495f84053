namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Stands in for the picture levels, to open the gallery and play each of its reward sequences.</summary>
public sealed class GalleryExhibit : SceneComponent
{
    private const int LastPainting = 5;

    private RoomList room = RoomList.Hallway;

    [Authored] public required Template Souvenir { get; init; }

    private static RoomPopup Gallery => RoomPopup.Instance!;

    public void Browse()
    {
        StandAt(painting: 3, isPaintingLevel: false);
        Run(Gallery.initialize(FadeIn: true, hideButton: false));
    }

    public void NewPainting() => Run(Hang(painting: 4, newRoom: false));

    public void NewRoom() => Run(Hang(LastPainting, newRoom: true));

    public void NewSouvenir() => Run(OpenChest());

    private void StandAt(int painting, bool isPaintingLevel)
    {
        GameHandler.Instance.activeImageInformation = new()
        {
            Clr = new() { Room = room, RoomPaintingTotalIndex = painting, IsPaintingLevel = isPaintingLevel },
        };
        Gallery.Reset();
    }

    private IEnumerator<Wait> Hang(int painting, bool newRoom)
    {
        StandAt(painting, isPaintingLevel: true);
        yield return Wait.For(Gallery.initialize(FadeIn: true, hideButton: true));
        yield return Yielders.Get(0.15f);
        yield return Wait.For(Gallery.showNewPaintingPopup((int)room, painting, newRoom, (int)room + 1));
        if (newRoom && (int)room < Gallery.amountOfRooms)
            room++;
    }

    /// <summary>Only a show: the server is not asked for the chest, so the souvenir stays unowned.</summary>
    private IEnumerator<Wait> OpenChest()
    {
        StandAt(painting: 3, isPaintingLevel: false);
        (bool Answered, UserItemsResult? List) reply = default;
        Backend.GetUserItems((_, list) => reply = (true, list));
        yield return Wait.Until(() => reply.Answered);
        if (reply.List?.Items.Find(item => item.Room == room) is not { } prize)
            yield break;

        Sprite? picture = null;
        yield return Wait.For(WwwManager.Instance.GetSpriteFromURL(prize.ImageUrl, sprite => picture = sprite));
        if (ChestHandler.instance.IfExists() is not { chestOpen: false } chest)
            yield break;

        var souvenir = Souvenir.Instantiate<ChestItem>();
        (souvenir.roomIndex, souvenir.itemIndex) = ((int)room, prize.RoomPosition);
        souvenir.SetItemSprite(picture!);
        chest.SetItems([ChestItem.Gold(25), souvenir]);
        chest.ShowChestPopup();
    }
}
