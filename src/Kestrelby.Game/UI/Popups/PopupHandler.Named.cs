/*
 * Opens the game's popups by scene name, nearly always through Open, which hands the name to Show
 * as both of its first arguments. The typed Open also sets up the component that arrives. Some
 * methods refuse first: the crossword's popups while a word is being formed, the rating and event
 * popups while another popup is loading or showing. The shop keeps its state in
 * ShopPopup.OpenState, and the loading popup can be cancelled before it arrives. The onboarding
 * and Tamsa panels are not opened this way but merely switched on and off.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Offers;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Info;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Characters;
using Names = Kestrelby.Game.Foundation.StringRepo.Popups;

namespace Kestrelby.Game.UI.Popups;

// One entry point for each popup of the game.
public sealed partial class PopupHandler
{
    private const string CanSeeRateKey = "CAN_SEE_RATE";
    private const string SeenRateVersionKey = "SEEN_RATE_VERSION_";

    private static Popup? shopPopup;

    /// <summary>
    /// Remembers a hide that came while the loading popup was still on its way.
    /// </summary>
    private bool loadingCancelled;

    [Authored] public UiRect? OnboardingPopup { get; set; }
    [Authored] public UiRect? TamsaPopup { get; set; }

    public Popup? CommonPopup { get; private set; }
    public Popup? LoadingPopup { get; private set; }

    private static bool IsBusy => IsLoadingPopups || IsShowingPopups;

    public static void ShowAskForHelpPopup()
    {
        if (!CrosswordAllows("ShowAskForHelpPopup"))
            return;

        // Clicks stay off from here until something sets CAN_CLICK again, as ClosePopup does.
        RaycastHandler.CAN_CLICK = false;
        Backend.LogScreen("AskForHelpPopup");
        Open(Names.AskForHelpPopupScene);
    }

    public static void ShowDictionaryPopup(string words)
    {
        if (!CrosswordAllows("Dictionary"))
            return;

        Backend.LogScreen("Dictionary");
        Orvo.TrackEvent("seen_dictionary", false, false);
        // Set before opening, so the words are in place when the popup is created.
        DictionaryPopup.WORDS = words;
        Open(Names.DictionaryScene);
    }

    public static void ShowBonusWordPopup()
    {
        if (!CrosswordAllows("ShowBonusWordPopup"))
            return;

        RaycastHandler.CAN_CLICK = false;
        Backend.LogScreen("BonusWordPopup");
        Open(Names.BonusWordPopupScene);
    }

    /// <summary>Asks at most once for each version of the game.</summary>
    public static void ShowRatePopup()
    {
        // One key holds the last version that asked, so the question returns as soon as
        // App.Version differs from it. CAN_SEE_RATE must also be 1.
        if (IsBusy || Preferences.GetInt(CanSeeRateKey) != 1 || Preferences.GetString(SeenRateVersionKey) == App.Version)
            return;

        // Saved before the popup opens, so this version counts as asked even if the popup never
        // arrives.
        Preferences.SetString(SeenRateVersionKey, App.Version);
        Preferences.Save();
        Backend.LogScreen("RatePopup");
        Open(Names.RatePopupScene);
    }

    public static void ShowProposedOffersPopup(long coinsNeeded)
    {
        // With the flag on, the player goes straight to the shop and coinsNeeded is not used.
        if (FirebaseManager.GetRemoteConfigBoolValue("skip_proposed_offers"))
            ShowShopPopup();
        else
            Open<ProposedOffersPopup>(Names.ProposedOffersPopupScene, popup => popup.Set(coinsNeeded));
    }

    /// <summary>A second press closes the shop.</summary>
    public static void ShowShopPopup()
    {
        if (Stage.FindComponent<DictionaryPopup>() is not null || ShopPopup.OpenState == ShopPopup.OpeningState.Opening)
            return;

        // The state alone is not enough: if it says open but the popup no longer exists, the shop
        // is opened anew.
        if (ShopPopup.OpenState == ShopPopup.OpeningState.Open && shopPopup.Exists())
        {
            shopPopup.Hide();
            return;
        }

        // Set before the load starts, so a second press during it is ignored by the check above.
        ShopPopup.OpenState = ShopPopup.OpeningState.Opening;
        Open(Names.ShopPopupScene, popup =>
        {
            shopPopup = popup;
            // Without a popup the state would stay at Opening, and every later press would be
            // ignored.
            if (!popup.Exists())
                ForgetOpeningShop();
        });
    }

    public static void ShowTodoPopup(bool highlightFirstTask = false)
    {
        Orvo.TrackEvent("tutorial_10_clicked_todo", true, false);
        Open<TodoListPopup>(Names.ToDoScene, popup => popup.Set(highlightFirstTask));
    }

    public static void ShowBuyBoosterPopup(CurrencyManager.BoosterData boosterData) =>
        Open<BuyBoosterPopup>(Names.BuyBoosterScene, popup => popup.Set(boosterData));

    /// <summary><paramref name="settled"/> follows once the chooser is on screen, or has been refused.</summary>
    public static void ShowObjectTypePopup(HouseRoomObject roomObject, UserMetaGameTodoItem? todoItem, Action? settled = null) =>
        Open<ObjectTypePopup>(Names.ObjectTypeScene, popup => popup.SetMetaItems(roomObject, todoItem), settled);

    /// <summary><paramref name="settled"/> follows once the chooser is on screen, or has been refused.</summary>
    public static void ShowClothesTypePopup(WorldCharacter character, UserMetaGameTodoItem? todoItem, Action? settled = null) =>
        Open<ObjectTypePopup>(Names.ObjectTypeScene, popup => popup.SetClothesItems(character, todoItem), settled);

    /// <summary>
    /// Ignores the popup it is given, so the raycasters come back on even when none was opened.
    /// </summary>
    public static void ShowDailyRewardsPopup() =>
        Open(Names.DailyRewardPopupScene, _ => UIHandler.Instance.IfExists()?.ActivateRaycasters(true));

    public static void ShowChooseNamePopup(bool task)
    {
        // Static, and set before opening, so the popup can read it from its creation on.
        ChooseNamePopup.task = task;
        Open(Names.ChooseNamePopupScene);
    }

    public static void ShowForceUpdatePopup(string updateUrl) =>
        Open<ForceUpdatePopup>(Names.ForceUpdateScene, popup => popup.SetUpdateUrl(updateUrl));

    public static void ShowRemoveAccountPopup()
    {
        Open(Names.RemoveAccountPopupScene);
        AudioHandler.Instance.PlayCenterMenuCloseSound();
    }

    public static void ShowAfterPuzzlePopup() => Open(Names.AfterPuzzleScene);

    public static void ShowNotEnoughStarsPopup() => Open(Names.NotEnoughStarsScene);

    public static void ShowPersonalizedAdsPopup() => Open(Names.PersonalizedAdsPopupScene);

    public static void ShowSettingsPopup() => Open(Names.SettingsScene);

    public static void ShowUserInfoPopup() => Open(Names.UserInfoScene);

    public static void ShowLanguagesPopup() => Open(Names.LanguagesScene);

    public static void ShowPassPopup() => Open(Names.PassPopupScene);

    public static void ShowGetPassPopup() => Open(Names.GetPassPopupScene);

    public static void ShowPrivacyPolicyPopup() => Open(Names.PrivacyPolicyScene);

    public static void ShowRequiresInternetPopup() => Open(Names.RequiresInternetScene);

    public void ShowLoadingPopup()
    {
        // A new request forgets an earlier cancel, which would otherwise hide this popup on
        // arrival.
        loadingCancelled = false;
        Open<Popup>(Names.LoadingPopupScene, popup =>
        {
            LoadingPopup = popup;
            // If HideLoadingPopup ran during the load, it found no new popup to hide, so the hide
            // is made up for here.
            if (loadingCancelled)
                popup.Hide();
        });
    }

    /// <summary>Also holds for a loading popup that has yet to arrive.</summary>
    public void HideLoadingPopup()
    {
        loadingCancelled = true;
        LoadingPopup.IfExists()?.Hide();
    }

    public void ShowNoAdsPopup()
    {
        Orvo.TrackEvent("click_show_no_ads_popup", false, false);
        Open(Names.NoAdsPopupScene, popup => LoadingPopup = popup);
    }

    public void ShowDisconnectPopup() => Open(Names.DisconnectPopupScene);

    public void ShowEventPopup()
    {
        // Dropped, not queued, when another popup is loading or showing.
        if (IsBusy)
            return;

        Backend.LogScreen("Event");
        Open(Names.EventPopupScene);
    }

    /// <summary>Shows a single OK when <paramref name="okClicked"/> is given, and otherwise yes and no.</summary>
    public void ShowCommonPopup(
        string title, string description, Action? okClicked, Action? yesClicked = null, Action? noClicked = null,
        string? yesButtonText = null, string? noButtonText = null) => Open<CommonPopup>(Names.CommonPopupScene, popup =>
    {
        // The handlers are passed on as given and nothing here closes the popup after a click;
        // Dialogs wraps its actions for that.
        popup.SetTexts(title, description, yesButtonText, noButtonText);
        popup.SetButtons(enableOk: okClicked is not null);
        (popup.okCallback, popup.yesCallback, popup.noCallback) = (okClicked, yesClicked, noClicked);
        UIHandler.Instance.IfExists()?.ActivateRaycasters(true);
        CommonPopup = popup;
    });

    public void HideCommonPopup() => CommonPopup.IfExists()?.Hide();

    /// <summary>
    /// Does nothing when no panel has been assigned, like the other onboarding and Tamsa methods.
    /// </summary>
    public void ShowOnboardingPopup() => OnboardingPopup.IfExists()?.Owner.SetActive(true);

    public void HideOnboardingPopup() => OnboardingPopup.IfExists()?.Owner.SetActive(false);

    public void ShowTamsaPopup() => TamsaPopup.IfExists()?.Owner.SetActive(true);

    public void ShowTamsaPopup(float delayedClick) => ShowTamsaPopup();

    public void HideTamsaPopup() => TamsaPopup.IfExists()?.Owner.SetActive(false);

    /// <summary>
    /// The callback may get null or a popup that no longer exists, so it has to check before using
    /// it.
    /// </summary>
    private static void Open(string scene, Action<Popup?>? onComplete = null) => Show(scene, scene, isScene: true, onComplete);

    private static void Open<T>(string scene, Action<T> setUp, Action? settled = null)
        where T : Popup => Open(scene, popup =>
    {
        // The set-up is skipped when no popup came, but settled follows either way, so a caller
        // waiting for it is not left hanging. The scene's popup must carry a T.
        if (popup.Exists())
            setUp(popup.RequireComponent<T>());
        settled?.Invoke();
    });

    /// <summary>The puzzle's popups stay shut while the player is forming a word.</summary>
    private static bool CrosswordAllows(string what)
    {
        // An empty preview allows the popup, and so does a missing handler, spawner or pool, since
        // the count is then null. With three letters in the preview the answer is no.
        if (PuzzleUIHandler.Instance.Exists())
            return BasePuzzleHandler.Instance.IfExists()?.brickSpawner.IfExists()?.previewPool.Count is null or 0;

        Log.Error($"Cant open {what} outside of crossword");
        return false;
    }

    private static void ForgetOpeningShop()
    {
        // Only an opening that came to nothing is reset; a state that has moved on since is left
        // alone.
        if (ShopPopup.OpenState == ShopPopup.OpeningState.Opening)
            ShopPopup.OpenState = ShopPopup.OpeningState.Closed;
    }
}
