/*
 * Restores the house from saved progress in one run of Steps, which yields while looks load and
 * again before the map sprites are ready. Finished objects are restored first, then the untouched
 * ones, seasonal objects and custom items. After that the current object is chosen, and it decides
 * where the host and the camera go. The results are left on the manager as its current room and
 * current object, which later steps read, so the order of the steps matters.
 */
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.House.Meta;

/// <summary>Puts the house, its host and the camera into the state that the player's progress describes.</summary>
internal sealed class HouseSetUp(MetaGameManager manager)
{
    private const float IntroZoom = 10;

    private readonly HouseHandler house = HouseHandler.instance;

    public IEnumerator<Wait> Steps(List<UserMetaGameProgress> progress, List<string> todoItemIds)
    {
        // A starting value only: Restore and Visit replace it when an object unlocks a room.
        manager.CurrentHouseRoom = house.StartRoom;
        if (progress.Count > 0)
            MetaGameOnboarding.OnboardingStep = MetaGameOnboarding.Finished;

        // Keeps the order of the progress, since the last object here can become the current one.
        // Entries whose object is not in the house are left out.
        var finished = progress
            .Select(entry => (Thing: house.GetObject(entry.ItemId)!, Entry: entry))
            .Where(saved => saved.Thing.Exists())
            .ToList();
        var untouched = Stage.FindComponents<HouseRoomObject>().Except(finished.Select(saved => saved.Thing)).ToList();

        // First for all of them, so that what a chosen look hides is never streamed in.
        finished.ForEach(saved => saved.Thing.GetVariant(saved.Entry.SelectedType)?.TryToFlagPrefabs());
        // Starts every load before waiting for any, so that they can run side by side.
        var loads = finished.ConvertAll(saved => Restore(saved.Thing, saved.Entry));
        if (!loads.TrueForAll(load => load.IsDone))
            yield return Wait.Until(() => loads.TrueForAll(load => load.IsDone));

        // Waits for the loads above, so the default looks are set up only after the finished
        // objects have theirs.
        untouched.ForEach(thing => ShowUntouched(thing, todoItemIds));
        house.eventObjects.ForEach(seasonal => seasonal.Load());
        // The custom items are built before the isometric world reloads, so that they are already
        // there when it does.
        manager.BuildCustomItems();
        Stage.FindComponent<IsoWorld>()?.Reload();

        // With no finished objects, LastOrDefault gives an empty tuple whose Thing is null, which
        // ChooseCurrentObject accepts.
        ChooseCurrentObject(finished.LastOrDefault().Thing);
        var current = manager.CurrentRoomObject.IfExists();
        if (current.Exists())
            Visit(current);
        else
            house.worldTamsa.IfExists()?.SetPosition(house.IntroStartPosition.Position, house.IntroStartHeight);
        HouseHandler.RefreshPaths();
        // Without a current object the camera starts at the intro position, as the host does.
        SetCameraStartPosition(current.IfExists()?.GetDefaultPosition() ?? house.IntroStartPosition);

        // The start is allowed before it is waited for, and Steps ends only after that wait.
        MapSpriteJob.AllowStart();
        yield return Wait.For(MapSpriteJob.WaitForStart());
    }

    private static IEnumerator<Wait> LoadType(HouseRoomObject thing, UserMetaGameProgress entry) =>
        thing.switchToType(entry.SelectedType, clearMemory: 1, shouldBounce: false, withFading: false, fromManager: true);

    /// <summary>
    /// The available events run only for an object that asks for them and whose id is on the to-do
    /// list.
    /// </summary>
    private static void ShowUntouched(HouseRoomObject thing, List<string> todoItemIds)
    {
        thing.SetUpDefault();
        if (thing.useEventsOnAvailableInInit && todoItemIds.Contains(thing.ItemId))
            thing.onAvailableInitEvents.Invoke();
    }

    private static void SetDayState(DayOrNight state) =>
        NightAndDayController.Instance.IfExists()?.SetDayState(state, null, false);

    private FrameTask Restore(HouseRoomObject thing, UserMetaGameProgress entry)
    {
        // Any look but type 0 counts as one whose first animation has been seen.
        thing.seenFirstAnimation = entry.SelectedType != 0;
        thing.OwnedTypes = entry.OwnedTypes;
        var load = manager.Run(LoadType(thing, entry));
        Preferences.SetInt($"owns_{entry.ItemId}_type_{entry.SelectedType}", 1);
        if (thing.shouldUnlockRoom && thing.roomToUnlock.Exists())
        {
            thing.roomToUnlock.UnlockRoom(withFading: false);
            // Entries are restored in order, so the last one that unlocks a room decides the
            // current room.
            manager.CurrentHouseRoom = thing.roomToUnlock;
        }

        if (thing.useEventsOnCompleteInInit)
            thing.onCompleteInitEvents.Invoke();
        return load;
    }

    private void ChooseCurrentObject(HouseRoomObject? lastFinished)
    {
        // An object that is already current is kept, and the sky changes only if it belongs to the
        // evening. Otherwise the last finished object takes its place, by day. With neither, both
        // stay as they are.
        if (manager.CurrentRoomObject.Exists())
        {
            if (manager.CurrentRoomObject.DayTimeWhenActive == DayOrNight.Evening)
                SetDayState(DayOrNight.Evening);
        }
        else if (lastFinished.Exists())
        {
            manager.CurrentRoomObject = lastFinished;
            SetDayState(DayOrNight.Day);
        }
    }

    private void Visit(HouseRoomObject current)
    {
        // Replaces the room left by Restore, so that the current object's own room wins over one
        // unlocked by a later entry.
        if (current.shouldUnlockRoom)
            manager.CurrentHouseRoom = current.roomToUnlock;
        if (current.showObjectsOnlyWhenActive)
            current.ShowActiveObjects();
        manager.CurrentHouseRoom.IfExists()?.UnlockRoom(withFading: false);
        current.PlaceHost();
    }

    private void SetCameraStartPosition(SceneObject position)
    {
        var movement = HouseCameraMovement.instance;
        // At step 0 the camera takes the intro zoom and the bare intro point, whatever position
        // was passed in.
        var isNew = MetaGameOnboarding.OnboardingStep == 0;
        movement.worldCamera.OrthographicSize = isNew ? IntroZoom : movement.defaultZoom;
        var point = (isNew ? house.IntroStartPosition : position).Position.XY();
        // Framing reads the camera's size, so the zoom has to be set before this.
        movement.PlaceAt(isNew ? point : movement.Framing(point, movement.worldCamera.OrthographicSize));
    }
}
