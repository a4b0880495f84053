using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>A button beside the wheel. A free one acts at once; a priced one grows on one click and pays on the next.</summary>
public sealed partial class BoosterButton : SceneComponent
{
    private const float ReopenSeconds = 0.1f;

    private int clicks;
    private bool canClick = true;

    [Authored] public CurrencyManager.BoosterType currencyBoosterType { get; init; }
    [Authored] public Booster? booster { get; init; }

    /// <summary>What runs once the button is paid for.</summary>
    [Authored] public Listeners onClick { get; init; } = new();

    /// <summary>The catcher behind an enlarged button, shared by all of them. A display copy has none.</summary>
    [Authored] public UiButton? fillerButton { get; init; }

    /// <summary>What the booster tutorial says about this button.</summary>
    [Authored, Term] public string tutorialTerm { get; init; } = "";

    public bool IsFromOnboarding { get; private set; }
    public bool IsPaying { get; private set; }

    private bool CatcherIsOn
    {
        get => fillerButton.Exists() && fillerButton.Enabled;
        set => fillerButton.IfExists()?.RequireComponent<FillerBoosterButtons>().Switch(value);
    }

    protected override void OnAfterFrame()
    {
        if (clicks != 1 || IsFromOnboarding || !CatcherIsOn || !Keyboard.BackPressed)
            return;
        if (PopupHandler.OpenedPopupsCount > 0 || PopupHandler.IsLoadingPopups)
            return;

        CatcherIsOn = false;
        CancelClick();
    }

    public void Clicked(bool fromOnboarding)
    {
        if (!canClick || (booster.Exists() && !booster.CanUseBooster()))
            return;

        IsFromOnboarding |= fromOnboarding;
        if (Booster.isShowingBooster || BoosterHandler.instance.IfExists()?.IsPaying == true)
            return;

        if (clicks == 1)
            Use();
        else if (CatcherIsOn)
            return;
        else if (Cost <= 0)
            onClick.Invoke();
        else
            Open();
    }

    public void CancelClick()
    {
        // A button that is still locked has not yet noted its place.
        if (!Owner.ActiveSelf)
            return;

        (clicks, canClick) = (0, true);
        Shrink();
        CallAfter(ReopenSeconds, () => AllowPlay(!CatcherIsOn));
    }

    public void ClickedAskButton() => PopupHandler.ShowAskForHelpPopup();

    public void ClickedBonusWord() => PopupHandler.ShowBonusWordPopup();

    public void ClickedDictionaryButton() => BasePuzzleHandler.Instance.IfExists()?.ShowDictionary();

    private static void AllowPlay(bool allowed)
    {
        RaycastHandler.CAN_CLICK = allowed;
        BasePuzzleHandler.Instance.IfExists()?.AllowBack = allowed;
    }

    private static void ReportFailedPayment()
    {
        // It may be only the answer that was lost, so the counter is put right if the server can be reached.
        CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
        var popups = PopupHandler.Instance;
        var (title, text) = (GameHandler.Get("Booster/Failed"), GameHandler.Get("Booster/FailedText"));
        popups.ShowCommonPopup(title, text, popups.HideCommonPopup);
    }

    private void Open()
    {
        canClick = false;
        AllowPlay(false);
        CatcherIsOn = true;
        Enlarge(() => (clicks, canClick) = (1, true));
    }

    private void Use()
    {
        if (!IsFromOnboarding && !IsAffordable)
        {
            PopupHandler.ShowProposedOffersPopup(Cost);
            return;
        }

        CatcherIsOn = false;
        Shrink();
        if (IsFromOnboarding)
        {
            IsFromOnboarding = isOnTheHouse = false;
            ShowTag();
            Finish(BoosterSource.FREE);
        }
        else if (Amount > 0)
        {
            CurrencyManager.AddBoosters(currencyBoosterType, -1, triggerUpdate: true, updateBackend: true);
            Finish(BoosterSource.PAID);
        }
        else
        {
            PayCoins(Cost);
        }
    }

    private void PayCoins(long price)
    {
        (canClick, IsPaying) = (false, true);
        Backend.AddCoins(-price, (paid, _) =>
        {
            if (!this.Exists())
                return;

            if (paid)
            {
                PuzzleUIHandler.Instance.IfExists()?.AddCoins(-price, 1, 0);
                CurrencyManager.Sync(null, updateUI: false);
            }
            else
            {
                ReportFailedPayment();
            }

            Finish(paid ? BoosterSource.PAID : null);
        });
    }

    /// <summary>Ends the second step; the booster runs unless there is no source to put it down to.</summary>
    private void Finish(BoosterSource? source)
    {
        (clicks, canClick, IsPaying) = (0, true, false);
        if (source is not null)
        {
            BoosterHandler.boosterSource = source.Value;
            onClick.Invoke();
        }

        AllowPlay(true);
    }
}
