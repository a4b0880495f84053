/*
 * Takes a panel off the screen and out of the popup queue. Close() first undoes what a play or
 * event panel has set going, then calls Close(bool), which picks the way out: the popup's own
 * hide, the animator's closing clip, or immediate removal. The panel needs a UiRect, since the
 * queue knows it by that.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Hud;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Popups.Panels;

/// <summary>Closes a panel through its animator, whose closing clip ends by calling <see cref="SetActiveFalse"/>.</summary>
public sealed class ClosePopup : SceneComponent
{
    private const string CloseTrigger = "TriggerClose";

    private Animator? anim => GetComponent<Animator>();

    public void Close()
    {
        if (GetComponent<PlayPopup>() is { } playPopup)
            playPopup.AbortLoading();
        else if (GetComponent<EventPopup>() is not null)
            (UIHandler.HUD as HouseHUD).IfExists()?.SetPlayableButtonsVisible(true, true, true, null);
        Close(raycastClick: true);
    }

    /// <summary>
    /// Skips the play and event panel steps of Close(). With false, CAN_CLICK stays as it is.
    /// </summary>
    public void Close(bool raycastClick)
    {
        if (raycastClick)
            RaycastHandler.CAN_CLICK = true;
        PopupHandler.Instance.RemovePopupFromQueue(RequireComponent<UiRect>());

        // A stacked popup has to leave through its own hide, or the stack would keep the HUD locked.
        if (GetComponent<Popup>() is { Id.Length: > 0 } stacked)
            stacked.Hide();
        else if (anim.Exists())
            anim.SetTrigger(CloseTrigger);
        else
            SetActiveFalse();
    }

    public void CloseDelay(float delay) => Run(CloseAfter(delay));

    public void PlayCenterMenuClosed() => AudioHandler.Instance.PlayCenterMenuCloseSound();

    public void PlayLetterBoxClosed() => AudioHandler.Instance.PlayLetterBoxClosed();

    /// <summary>
    /// Ends the animated way out as well as the direct one; without this call from the clip, an
    /// animated panel would stay in the scene.
    /// </summary>
    public void SetActiveFalse()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }

    private IEnumerator<Wait> CloseAfter(float delay)
    {
        yield return Yielders.Get(delay);
        Close();
    }
}
