/*
 * Stages a won prize: the camera moves to the object, a character is placed by it and speaks the
 * reward's text, and the event popup opens when the lines end. Begin finds the object and the
 * presenter, then passes both to ActivateEventHRO. A reward that is a look also starts SwitchType
 * on the manager, which changes the object while the character is speaking; neither waits for the
 * other.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Onboarding;

/// <summary>Has a character show the player, in the house, what they have just won in an event.</summary>
internal sealed class PrizeShow(MetaGameManager manager, MetaGameRewardItem reward)
{
    private const float CheerSeconds = 1;

    /// <summary>In camera sizes from the prize, which then stands clear of the dialogue's portrait.</summary>
    private static readonly Vector3 CameraOffset = new(-0.14f, -0.24f, 0);

    public void Begin()
    {
        var house = HouseHandler.instance;
        // A look names its object by ItemId, any other reward by Name. Without a match it ends
        // here, before the camera or the HUD is touched.
        if (house.GetObject(reward.IsLook ? reward.ItemId : reward.Name) is not { } thing)
            return;

        var focus = thing.useSpecificZoomObject ? thing.specificZoomObject : null;
        var camera = HouseCameraMovement.instance;
        // The offset grows with the view: at an orthographic size of 5 it is (-0.7, -1.2), so the
        // prize keeps its place on the screen at any zoom.
        camera.MoveToPoint((focus.IfExists() ?? thing.Owner).Position + CameraOffset * camera.worldCamera.OrthographicSize, null);
        UIHandler.HUD.SetPlayableButtonsVisible(false, showAnim: false, triggerStateChange: false, null);
        if (thing.mainCharacter.Length == 0)
            ActivateEventHRO(thing, house.worldTamsa);
        else
            house.InstantiateCharacterByName(thing.mainCharacter, found => ActivateEventHRO(thing, found));
    }

    private void ActivateEventHRO(HouseRoomObject thing, WorldCharacter? presenter)
    {
        // The load answers null for a character it cannot bring, and worldTamsa then presents
        // instead.
        var character = presenter.IfExists() ?? HouseHandler.instance.worldTamsa;
        character.Stop();
        var stand = (thing.CustomObjectPosition.IfExists() ?? thing.Owner).Position;
        character.SetPosition(stand, thing.CustomZ);

        // Ornaments stand on the lawn, far from where anybody walks, so she is there for her lines only.
        if (!reward.IsLook)
            character.isoObject.ShowAt(stand.XY(), thing.CustomZ);
        character.LookAt((thing.CustomLookAtPosition.IfExists() ?? thing.Owner).Position);
        if (reward.IsLook)
            manager.Run(SwitchType(thing, character));

        EventSteps.Speak(reward.ReceivedText, () =>
        {
            // The character may be gone by the time the lines end; the popup opens all the same.
            character.IfExists()?.SetPosition(stand, thing.CustomZ);
            PopupHandler.Instance.ShowEventPopup();
        });
    }

    private IEnumerator<Wait> SwitchType(HouseRoomObject thing, WorldCharacter character)
    {
        yield return Wait.For(manager.InitiateAllMetaGame());
        yield return thing.Run(thing.switchToType(reward.TypeNum, clearMemory: 1, shouldBounce: true, withFading: true));
        // Read only after the switch has been waited for, so that ownership goes to the variant
        // then active.
        thing.ActiveVariant.IfExists()?.SetAsOwned(true);
        character.IfExists()?.bodyAnimator.SetTrigger("Cheer");
        AudioHandler.Instance.PlayTamsaSound(TamsaSound.Yay);
        yield return Yielders.Get(CheerSeconds);
        character.IfExists()?.bodyAnimator.SetTrigger("Idle2");
    }
}
