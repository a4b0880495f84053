/*
 * Polls the back key and gives each accepted press to one receiver. Listen must be called every
 * frame, since it also counts down the pause between presses. GoBack tries an active dialogue
 * first, then drops the press if a story, arrival or hand popup is in the way, and otherwise acts
 * on the last child of the handler's popupParent, or offers to quit when there is none.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.UI.Shell;

/// <summary>What the back key does in the house: it moves a dialogue on, closes the top popup or offers to quit.</summary>
public static class BackKey
{
    private const float backButtonDelay = 0.75f;

    private static float currentBackButtonDelay;

    public static void Listen()
    {
        // The key is not read while the pause runs. At 0.25 seconds a frame, three frames use up
        // the 0.75 and the fourth listens again.
        if (currentBackButtonDelay > 0)
            currentBackButtonDelay -= Time.Delta;
        else if (Keyboard.BackPressed && !AlbumGate.IsShut && !AlbumGate.JustOpened)
        {
            // Set before GoBack, so even a press that ends up doing nothing starts the pause.
            currentBackButtonDelay = backButtonDelay;
            GoBack();
        }
    }

    private static void GoBack()
    {
        if (TamsaPopup.Instance.IfExists() is { active: true } dialogue)
        {
            dialogue.Continue();
            return;
        }

        // While the house is being entered, "Leaving?" would open only to be covered by the story that begins.
        if (RunningStory.HoldsTheStage || Arrival.IsUnderway || HandPopup.AnyHandPopupsActive())
            return;

        var popups = PopupHandler.Instance;
        // The last child is the popup shown most recently, because PopupHandler moves each one to
        // the end before showing it.
        if (popups.popupParent.Children is not [.., var top])
            OfferToQuit(popups);
        else if (top.GetComponent<Popup>() is { } popup)
            Close(popup);
        else
            CloseNested(popups.popupParent);
    }

    private static void OfferToQuit(PopupHandler popups)
    {
        if (RaycastHandler.CAN_CLICK)
        {
            popups.ShowCommonPopup(
                GameHandler.Get("QuitTitle"), GameHandler.Get("QuitDesc"), null, App.Quit, popups.HideCommonPopup,
                GameHandler.Get("QuitYes"), GameHandler.Get("QuitNo"));
        }
    }

    private static void Close(Popup popup)
    {
        // A popup still being shown swallows the press, so it is not closed halfway through
        // opening.
        if (popup.IsShowing)
            return;

        // The chooser handles the key itself, even when canUseBackButton is false.
        if (popup is ObjectTypePopup chooser)
            chooser.OnBackKey();
        else if (UIHandler.canUseBackButton)
            popup.Hide();
    }

    private static void CloseNested(SceneObject parent)
    {
        var popup = parent.GetComponentInChildren<Popup>();
        var eventPopup = parent.GetComponentInChildren<EventPopup>();
        if (!UIHandler.canUseBackButton || !popup.Exists() || popup.IsShowing)
            return;

        popup.Hide();
        // Both searches can find the same object, which must not be hidden twice.
        if (eventPopup.Exists() && eventPopup != popup)
            eventPopup.Hide();
    }
}
