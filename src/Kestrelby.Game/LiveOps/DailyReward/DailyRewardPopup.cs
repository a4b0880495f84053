using Kestrelby.Engine.Scenes;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>A frame for daily rewards that sends the HUD's playable buttons away while it is up.</summary>
public sealed class DailyRewardPopup : Popup
{
    public override void Show()
    {
        base.Show();
        UIHandler.HUD.IfExists()?.SetPlayableButtonsVisible(false, showAnim: true, triggerStateChange: false, null);
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        UIHandler.HUD.IfExists()?.ResetStateHistory(enable: true, animate: true);
    }
}
