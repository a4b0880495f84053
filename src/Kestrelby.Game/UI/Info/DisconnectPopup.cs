using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Info;

/// <summary>Says that the connection is lost, and offers to start again.</summary>
public sealed class DisconnectPopup : Popup
{
    private bool clicked;

    public void RestartPressed()
    {
        if (clicked)
            return;

        clicked = true;
        RaycastHandler.CAN_CLICK = true;
        GameManager.Restart();
    }
}
