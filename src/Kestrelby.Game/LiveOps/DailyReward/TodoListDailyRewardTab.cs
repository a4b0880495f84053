/*
 * Builds the week of reward cells each time it is enabled and syncs the wallet when it is
 * disabled. CurrentDay and CurrentRewards are static and must be set before that, because the
 * cells are made from them once and don't follow later changes.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>The week of daily rewards. The server has paid today's already; the wallet learns of it when this closes.</summary>
public sealed class TodoListDailyRewardTab : SceneComponent
{
    private const int DaysShown = 7;
    private const long MostCoinsShown = 100_000;

    private readonly List<TodoListDailyRewardDay> days = [];

    /// <summary>From 1 to 7, or -1 when no reward was granted.</summary>
    public static int CurrentDay { get; set; } = -1;

    public static JsonArray? CurrentRewards { get; set; }

    [Authored] public required Template dailyRewardDay { get; init; }
    [Authored] public required SceneObject dayParent { get; init; }

    protected override void OnEnabled()
    {
        // Cells from an earlier opening are removed first, or the week would appear twice.
        ClearDays();
        PushNotificationsHoarder.ScheduleDailyReward();
        UpdateCoins();
        CreateDays();
    }

    protected override void OnDisabled() => CurrencyManager.Sync(null, updateUI: true);

    /// <summary>
    /// Limits the displayed text and not the wallet: 250,000 coins are shown as 100000.
    /// </summary>
    public static void UpdateCoins() =>
        UIHandler.HUD.IfExists()?.SetCoinsText($"{Math.Clamp(CurrencyManager.Coins, 0, MostCoinsShown)}");

    private void ClearDays()
    {
        days.ForEach(day => day.Owner.Destroy());
        days.Clear();
    }

    private void CreateDays()
    {
        var popup = GetComponentInParent<Popup>();
        // The index is taken before unusable entries are skipped, so days keep their numbers: if
        // the second entry has no reward_amount, the cells are days 1 and 3. Without a list there
        // are no cells.
        foreach (var (index, reward) in (CurrentRewards ?? []).Take(DaysShown).Index())
        {
            if ((reward as JsonObject)?.IntOrNull("reward_amount") is { } amount)
                CreateDay(index + 1, amount, popup);
        }
    }

    private void CreateDay(int day, int amount, Popup? popup)
    {
        var cell = dailyRewardDay.Instantiate<TodoListDailyRewardDay>(dayParent);
        // Always passed as unclaimed, so the cell for CurrentDay can be pressed. It is filled
        // before it is switched on.
        cell.Initialize(day, CurrentDay, claimed: false, amount, popup);
        cell.Owner.SetActive(true);
        days.Add(cell);
    }
}
