/*
 * Lets the player either go on from the loading overlay to the puzzle or call the load off, with
 * canAbort deciding whether the second is still open.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Confirms the switch to the puzzle while the loading overlay is up.</summary>
public sealed class PlayPopup : SceneComponent
{
    public bool canAbort { get; private set; } = true;

    public void PressedPlay()
    {
        // Cleared before the load continues, so an abort that comes after this does nothing; no
        // code here sets it back.
        canAbort = false;
        Orvo.TrackEvent("tutorial_11_clicked_play", once: true);
        HouseHandler.instance.ContinueLoadingGame();
        var panel = RequireComponent<ClosePopup>();
        panel.Close();
        panel.PlayCenterMenuClosed();
    }

    public void AbortLoading()
    {
        if (canAbort)
            LoadingHandler.instance.IfExists()?.CancelAnimation(() => LoadingHandler.instance.IfExists()?.Hide());
    }
}
