/*
 * Opens the offers popup or the prize wheel from a panel that destroys its own object first.
 */
namespace Kestrelby.Game.DevTools.Menu;

/// <summary>Shows the offers that the server's content leaves switched off.</summary>
public sealed class OffersDevPanel : SceneComponent
{
    private const string OffersScene = StringRepo.Popups.ProposedOffersPopupScene;

    [Authored] public required CrossPromoTask Promotion { get; init; }

    protected override void OnFirstFrame() => Promotion.ShowName("Another game");

    public void ProposePacks(int missing)
    {
        Owner.Destroy();
        // The popup is filled as if more coins were needed than are owned: with 30 coins and 100
        // missing, it gets 130.
        PopupHandler.Show(OffersScene, OffersScene, isScene: true, popup =>
            popup.IfExists()?.RequireComponent<ProposedOffersPopup>().Set(CurrencyManager.Coins + missing));
    }

    public void ShowWheel()
    {
        Owner.Destroy();
        // Needs a puzzle with neither its win animation nor a booster showing.
        if (BasePuzzleHandler.Instance.IfExists() is { playingWinAnimation: false } && !Booster.isShowingBooster)
            WheelHandler.Show();
    }
}
