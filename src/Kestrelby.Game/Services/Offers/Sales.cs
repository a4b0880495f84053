using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.Services.Offers;

/// <summary>The sale that the player can buy now.</summary>
public static class Sales
{
    private const string BoughtKey = "SALE_BOUGHT_";

    public static event Action? Bought;

    /// <summary>May answer twice. A sale that was bought is none, also while the service has yet to hear of it.</summary>
    public static void Ask(Action<OrvoSalesCampaign?> answer) => Orvo.GetSalesCampaign(CurrencyManager.CurrentLevel, (sale, _) =>
        answer(sale is null || Preferences.GetInt(BoughtKey + sale.SalesCampaignStepId) == 1 ? null : sale));

    public static void MarkBought(OrvoSalesCampaign sale)
    {
        Preferences.SetInt(BoughtKey + sale.SalesCampaignStepId, 1);
        Preferences.Save();
        PushManager.CancelPush("SalePush_" + sale.CampaignPath);
        Orvo.LogSalesCampaignPurchase(sale.SalesCampaignStepId);
        Bought?.Invoke();
    }
}
