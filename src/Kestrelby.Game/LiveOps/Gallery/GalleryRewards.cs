/*
 * Runs the gallery's reward sequences as coroutines over a RoomPopup. NewPainting and NewItem go
 * through Enter, which stops clicks and scrolling and opens the room, then show the reward and end
 * in Leave, which closes the gallery after a delay. Unlock opens a further room but leaves the
 * gallery standing; NewPainting runs it before leaving. Speech works as a pair: Say raises
 * tamsaWait on the OnboardingHandler and UntilSaid waits for it to fall, so a Say has to be
 * followed by an UntilSaid.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.LiveOps.Gallery;

/// <summary>The gallery's shows for a new painting, a new souvenir and a new room. The first two end by closing it.</summary>
internal sealed class GalleryRewards(RoomPopup gallery)
{
    private const int FirstPaintingStep = 4;
    private const float PollSeconds = 0.1f;
    private const float ClosingSeconds = 0.75f;

    private static readonly Vector3 OnPaintings = new(0, -77, 0);

    public IEnumerator<Wait> NewPainting(int roomIndex, int pictureIndex, bool newRoom, int nextRoomIndex)
    {
        var onboarding = GameHandler.Instance.onboardingStep == FirstPaintingStep;
        var room = Enter(roomIndex);
        room.IfExists()?.MoveRoom(OnPaintings);
        if (room.Exists() && room.GetPaintingSlotFromIndex(pictureIndex) is { } slot)
        {
            // With skip the slot does not ask whether the painting is earned, which a painting
            // level's own is not yet. The routine returns as its one-second fade begins, so the
            // 3.5 seconds below include that fade.
            yield return Wait.For(slot.InitImage(room, skip: true));
            if (!onboarding)
            {
                yield return Yielders.Get(3.5f);
                Say(newRoom ? room.postTexts : [], room);
                yield return Wait.For(UntilSaid());
            }
        }

        // Onboarding passes over the pause and the speech above, so the painting is held longer
        // here instead.
        yield return Yielders.Get(onboarding ? 3 : 1);
        room.IfExists()?.HideRoom();
        // Rooms 1 and 2 are never locked by the gallery, so going on from room 1 has no lock to
        // lift.
        if (newRoom && roomIndex != 1)
            yield return Wait.For(Unlock(nextRoomIndex));
        Leave(room);
    }

    public IEnumerator<Wait> NewItem(int roomIndex, int itemIndex, bool alreadyInitiated)
    {
        var room = Enter(roomIndex);
        if (room.Exists())
        {
            room.CenterOnItems(itemIndex);
            yield return Yielders.Get(0.5f);
            room.GetItemSlotFromIndex(itemIndex)?.FadeInImage(room, alreadyInitiated);
            yield return Yielders.Get(3);
            room.IfExists()?.HideRoom();
        }

        Leave(room);
    }

    public IEnumerator<Wait> Unlock(int roomIndex)
    {
        if (gallery.GetRoomFromIndex(roomIndex) is not { } room)
            yield break;

        gallery.MoveListToRoom(room, skipMovement: false);
        yield return Yielders.Get(gallery.moveTime);
        // The lock has to go first: ShowRoom does nothing in a locked room, and initItems passes
        // over the souvenirs of one.
        yield return Wait.For(room.unlock());
        room.ShowRoom();
        yield return Yielders.Get(1.5f);
        Say(room.preTexts, room);
        yield return Wait.For(gallery.initItems());
        yield return Yielders.Get(2);
        yield return Wait.For(UntilSaid());
        room.HideRoom();
        yield return Yielders.Get(0.5f);
    }

    private Room? Enter(int roomIndex)
    {
        gallery.canClick = false;
        gallery.DeactivateScrollList();
        if (gallery.GetRoomFromIndex(roomIndex) is not { } room)
            return null;

        gallery.MoveListToRoom(room, skipMovement: true);
        room.ShowRoom();
        // ShowRoom has just set both to true. With open false a press starts no drag, so the
        // player cannot move the picture during the show.
        room.canDrag = room.open = false;
        return room;
    }

    private void Leave(Room? room)
    {
        gallery.DeactivateScrollList();
        room.IfExists()?.canDrag = false;
        // The delay is tied to the gallery, whose tweens initialize cancels, so reopening it in
        // time calls off this closing.
        Tween.After(gallery, ClosingSeconds, gallery.Close);
    }

    // The panel is given these lines alone: one opened without them would repeat whatever it said last. The opened room's
    // name plate spans the top of the screen, where the panel's Skip stands.
    private static void Say(List<string> lines, Room room)
    {
        var onboarding = OnboardingHandler.Instance;
        // Raised before Speak, so that a callback arriving at once is not overwritten.
        onboarding.tamsaWait = true;
        EventSteps.Speak(lines, () => onboarding.ToggleTamsaWait(false));
        if (lines is [_, ..])
            MetaUIManager.Dialogue.IfExists()?.PlaceSkipBelow(room.namePlate);
    }

    // A panel taken away without being read to its end never reports, so its going ends the wait too.
    private static IEnumerator<Wait> UntilSaid()
    {
        var onboarding = OnboardingHandler.Instance;
        yield return Yielders.Poll(
            PollSeconds, () => !onboarding.tamsaWait || TamsaPopup.Instance.IfExists() is not { IsActiveAndEnabled: true });
        onboarding.tamsaWait = false;
    }
}
