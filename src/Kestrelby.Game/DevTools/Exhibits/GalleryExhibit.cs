/*
 * Drives the gallery popup through browsing, hanging a painting and opening a chest. Each sequence
 * first calls StandAt, which replaces the game's active image information with a made-up place in
 * the current room and resets the gallery. Hang and OpenChest are coroutines that wait for each
 * step to end; OpenChest also makes real claims on the server, so it changes the player's state.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Stands in for the picture levels, to open the gallery and play each of its reward sequences.</summary>
public sealed class GalleryExhibit : SceneComponent
{
    private const int LastPainting = 5;
    /// <summary>
    /// Bounds the claims tried when the server reports NoLevel, as LevelOrder is not used then.
    /// </summary>
    private const int MostLevels = 300;
    private const float HangDelaySeconds = 0.15f;

    /// <summary>
    /// The room that the sequences share. Hang moves it on after a new room, so repeated runs walk
    /// through the rooms.
    /// </summary>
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
        yield return Yielders.Get(HangDelaySeconds);
        yield return Wait.For(Gallery.showNewPaintingPopup((int)room, painting, newRoom, (int)room + 1));
        // Moves on only after the popup, which is given the room being left. The check keeps the
        // number from passing amountOfRooms.
        if (newRoom && (int)room < Gallery.amountOfRooms)
            room++;
    }

    /// <summary>
    /// Claims the first chest that the player's levels have earned and not yet opened. The server credits its coins and
    /// the room's next souvenir, so the wallet is read again once the chest has been put away.
    /// </summary>
    private IEnumerator<Wait> OpenChest()
    {
        StandAt(painting: 3, isPaintingLevel: false);
        (bool Answered, CurrentLevelResults? Level) current = default;
        // The flag tells an answer of null, which means failure, from no answer yet; waiting for a
        // level alone would never end after a failure.
        Backend.GetCurrentLevel(level => current = (true, level));
        yield return Wait.Until(() => current.Answered);
        if (current.Level is null)
        {
            Tell("The server did not answer. Try again once it is back.");
            yield break;
        }

        // A chest comes with every so many solved levels, so there can be no more chests than solved levels.
        var solved = current.Level.NoLevel ? MostLevels : current.Level.LevelOrder - 1;
        ClaimChestResults? prize = null;
        // Tries the chests in order from 1, since nothing here knows which are opened. A refusal
        // moves on to the next number, and the first success ends the loop. A LevelOrder of 1
        // means no solved levels, so no claim is made.
        for (var number = 1; number <= solved && prize is not { Success: true }; number++)
        {
            (bool Answered, ClaimChestResults? Result) claim = default;
            Backend.ClaimRewardChest(number, room, result => claim = (true, result));
            yield return Wait.Until(() => claim.Answered);
            if (claim.Result is null)
            {
                Tell("The server did not answer. Try again once it is back.");
                yield break;
            }

            prize = claim.Result;
        }

        // Covers both a prize that is still null, when no claim was made, and a last claim that
        // was refused.
        if (prize is not { Success: true })
        {
            Tell("No chest is waiting: solve more levels, then try again.");
            yield break;
        }

        if (ChestHandler.instance.IfExists() is not { chestOpen: false } chest)
            yield break;

        List<ChestItem> items = [ChestItem.Gold(prize.CoinsGranted)];
        // Without both a gained item and an address for its picture, the chest holds only the
        // gold.
        if (prize is { ItemGained: true, ItemImageUrl: { } url })
        {
            Sprite? picture = null;
            // If no sprite arrives, picture stays null and the souvenir keeps the look of its
            // template.
            yield return Wait.For(WwwManager.Instance.GetSpriteFromURL(url, sprite => picture = sprite));
            var souvenir = Souvenir.Instantiate<ChestItem>();
            (souvenir.roomIndex, souvenir.itemIndex) = ((int)prize.ItemRoom, prize.ItemRoomPosition);
            if (picture is not null)
                souvenir.SetItemSprite(picture);
            items.Add(souvenir);
        }

        chest.SetItems([.. items]);
        chest.ShowChestPopup();
        // The wait also ends if the chest is removed with its screen, as its chestOpen might then
        // never change.
        yield return Wait.Until(() => !chest.Exists() || !chest.chestOpen);
        CurrencyManager.Sync(null, updateUI: true);
    }

    private static void Tell(string text) => Toast.Show("Chest", text, ToastKind.Reminder);
}
