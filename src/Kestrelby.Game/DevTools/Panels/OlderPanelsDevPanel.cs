using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.DevTools.Panels;

/// <summary>Opens, through the popup handler's older entry points, the panels that nothing in the game opens that way.</summary>
public sealed class OlderPanelsDevPanel : SceneComponent
{
    private const string Invitation = "ui/panels/link-invitation";
    private const long SampleCoins = 25;

    public void ShowSocialHub() => Then(handler => handler.ShowSocialPopup());

    /// <summary>Closes an older to-do panel, of which the house has none, so it leaves the list open.</summary>
    public void HideSocialHub() => Then(handler => handler.HideSocialPopup());

    public void ShowToBeContinued() => Then(handler => handler.ShowToBeContinuedPopup());

    public void CreateInvitation() => Then(handler => handler.CreatePopup(Invitation));

    /// <summary>Shows the chest of the popup that the handler holds, on a few coins.</summary>
    public void ShowChest() => Then(handler =>
    {
        if (handler.GetChestPopup().IfExists()?.GetComponentInParent<ChestHandler>() is not { } chest)
            return;

        chest.SetItems([ChestItem.Gold(SampleCoins)]);
        chest.ShowChestPopup();
    });

    private void Then(Action<PopupHandler> open)
    {
        Owner.Destroy();
        open(PopupHandler.Instance);
    }
}
