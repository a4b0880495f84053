namespace Kestrelby.Game.House.Hud;

/// <summary>The HUD of the house.</summary>
public sealed class HouseHUD : HUD
{
    [Authored] public required HUDCurrency coins { get; init; }
    [Authored] public HUDCurrency? lives { get; init; }
    [Authored] public required HUDCurrency stars { get; init; }
    [Authored] public required HUDElement settings { get; init; }
    [Authored] public required HUDElement todo { get; init; }

    /// <summary>The play button.</summary>
    [Authored] public required HUDElement jobs { get; init; }

    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText starsText { get; init; }

    public List<HUDElement> eventButtons { get; } = [];

    private static bool PopupOnItsWay => PopupHandler.IsLoadingPopups || PopupHandler.IsShowingPopups;

    protected override void OnEnabled()
    {
        PopupHandler.OnPopupHidden += ComeBack;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        PopupHandler.OnPopupHidden -= ComeBack;
        base.OnDisabled();
    }

    public void SetPlayableButtonsVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete) =>
        SetVisible(visible, showAnim, triggerStateChange, onComplete, [.. eventButtons, todo, jobs]);

    public void SetCoinsText(string text) => coinsText.Text = text;

    public void OnCoinsClicked() => UnlessBusy(PopupHandler.ShowShopPopup);

    public void OnSettingsClicked() => UnlessBusy(PopupHandler.ShowSettingsPopup);

    public void OnToDoClicked() => UnlessBusy(() => PopupHandler.ShowTodoPopup(highlightFirstTask: false));

    public void OnPlayClicked() => UnlessBusy(() =>
    {
        BasePuzzleHandler.eventResult = null;
        GameManager.GoToGame();
    });

    private static void UnlessBusy(Action action)
    {
        if (!PopupOnItsWay)
            action();
    }

    private void ComeBack(Popup hidden)
    {
        if (PopupHandler.OpenedPopupsCount == 0 && !WorldTamsaTaskChain.activeTaskChain.Exists())
            ResetToInitState(showAnim: true);
    }
}
