using Kestrelby.Game.House.Objects;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.Foundation.Locator;

/// <summary>What the house and the story need of the HUD and the popups.</summary>
public interface IUIManager
{
    int OpenedPopupsCount { get; }

    bool IsPopupManagerInProgress { get; }

    bool ShowEventRewardsAsItemOptions { get; }

    bool ShowPassRewardsAsItemsOptions { get; }

    void CheckForNewTasks();

    void ShowPlayLoopPopup();

    void GoToGame();

    /// <summary><paramref name="settled"/> follows once the chooser is on screen, or has been refused.</summary>
    void ShowItemSelectionPopup(HouseRoomObject roomObject, UserMetaGameTodoItem? todoItem, Action? settled = null);

    /// <summary><paramref name="settled"/> follows once the chooser is on screen, or has been refused.</summary>
    void ShowClothesSelectionPopup(WorldCharacter character, UserMetaGameTodoItem? todoItem, Action? settled = null);

    string GetSpeechBubblePrefabName();

    string GetCheckListPrefabName();

    void ShowLongClickLoader(Vector2 position, float time);

    void RemoveLongClickLoader();

    bool AllowRandomIdleTasks();

    void ShowRatePopup(Action<int>? callback);

    void ShowTimePass(WorldTamsaTask task, Action? onComplete);

    void ShowLargeScreenTalk(List<string> texts, WorldTamsaTaskChain chain, WorldTamsaTask task);

    void EnsureLargeScreenTalkCompleted();

    void ShowFinger(WorldTamsaTask task, Action? onComplete);

    void EnsureFingerCompleted();

    void ShowTodoList(bool highlightFirst);

    void EnableHUD(bool enable);

    void EnablePlayableButtons(bool enable);

    void EnableCurrencyButtons(bool enable);

    void EnableShopButton(bool enable);

    void EnableTodoButton(bool enable);

    void EnablePlayButton(bool enable);

    void EnableCoinsButton(bool enable);

    void EnableStarsButton(bool enable);

    void UpdateCoinGemUI();

    void ShowNameInput(bool task);
}
