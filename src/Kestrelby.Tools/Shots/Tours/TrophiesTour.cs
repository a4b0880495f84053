/*
 * Starts in a quiet house and photographs the achievements through the game's own buttons, then
 * opens the other screens from the developer menu. Each of those goes through Visit, which finds
 * the entry by name, runs the steps for it and then goes back. The steps build on one another: the
 * gallery is first shown without a chest, and only then are levels solved to earn one.
 */
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The achievements, the chests and the gallery.</summary>
public sealed class TrophiesTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Achievements();
        Visit("Welcome-back gift", () =>
        {
            Game.Tap("WelcomeBackPopup/Frame/Claim");
            Snap("gift", afterSeconds: 2);
            Game.Wait(4);
        });
        Visit("Table chest", () => Snap("table-chest", afterSeconds: 2));
        Visit("Expanding list", () => Snap("list", afterSeconds: 1));
        Visit("Gallery", Gallery);
    }

    private void Achievements()
    {
        Game.CompleteAchievement(0);
        AchievementsManager.Instance!.SolvedWord("bee", coinWord: false);
        AchievementsManager.Instance.Refresh();
        Snap("button", afterSeconds: 0.6);
        Game.Tap("HUD/Achievements");
        Snap("achievements", afterSeconds: 1);
        Game.CompleteAchievement(1);
        Game.CompleteAchievement(2);
        AchievementsManager.Instance.Refresh();
        // Rows are named from 1 although achievements are numbered from 0, hence the inclusive
        // bound.
        for (var row = 1; row <= AchievementsManager.SetSize; row++)
            Game.Tap($"Row{row}/Ready");
        Snap("set-claimed", afterSeconds: 3);
        Game.Tap("OpenChest");
        Snap("chest", afterSeconds: 2);
        Game.Tap("Shade/Frame/Close");
    }

    private void Gallery()
    {
        Game.Tap("Browse");
        Snap("gallery", afterSeconds: 3);
        Game.Tap("GalleryBack");
        Game.Tap("NewSouvenir");
        Snap("no-chest-yet", afterSeconds: 1);

        // The server hands out a chest for every ten levels solved.
        Game.SolveLevelsBefore(11);
        Game.Tap("NewSouvenir");
        Snap("souvenir-chest", afterSeconds: 3.5);
        Snap("new-souvenir", afterSeconds: 6);
        Game.Tap("NewRoom");
        UntilSaid("Gallery/RoomFull");
        Snap("new-painting");
        Game.Tap("SkipDialogue");
        UntilSaid("Gallery/LivingRoom/Enter");
        Snap("new-room");
        Game.Tap("SkipDialogue");
        // Stood in the last room, every frame has earned its painting.
        var gallery = RoomPopup.Instance!;
        // Counting starts at Entrance, so the last of the rooms lies one less than their number
        // beyond it. This is set before the gallery is initialised again below.
        GameHandler.Instance.activeImageInformation = new()
        {
            Clr = new() { Room = RoomList.Entrance + gallery.amountOfRooms - 1, RoomPaintingTotalIndex = 5 },
        };
        gallery.Reset();
        gallery.Run(gallery.initialize(FadeIn: true, hideButton: false));
        // Paintings and items report separately, and the pictures need both.
        Game.Until(() => gallery.initiatedPaintings && gallery.initiatedItems, 120);
        // Shows every third room: with 7 rooms, those are 1, 4 and 7.
        for (var room = 1; room <= gallery.amountOfRooms; room += 3)
        {
            gallery.MoveListToRoom(gallery.GetRoomFromIndex(room)!, skipMovement: true);
            Snap($"room-{room}", afterSeconds: 0.2);
        }
    }

    private void Visit(string name, Action look)
    {
        // Opening an entry returns the action that leaves it again. A name that no entry bears
        // makes First throw, so a renamed entry stops the tour.
        var goBack = DevMenuArea.All().SelectMany(area => area.Entries).First(entry => entry.Name == name).Open();
        look();
        goBack();
    }

    /// <summary>
    /// Waits for the words parsed out of the term's text, not for the raw text.
    /// </summary>
    private void UntilSaid(string term) => Game.UntilShown(DialogueLine.Parse(Terms.Get(term), "").Words);
}
