using Kestrelby.Engine.Scenes;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Consent;

/// <summary>Asks about personalised ads. A desktop has none, so nothing opens it and neither answer has any effect.</summary>
public sealed class PersonalizedAdsPopup : Popup
{
    public void PressedAllow()
    {
    }

    public void PressedLater()
    {
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        UIHandler.HUD.IfExists()?.ResetStateHistory(true, true);
    }
}
