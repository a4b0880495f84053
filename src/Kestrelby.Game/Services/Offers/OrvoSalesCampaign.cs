using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Offers;

public enum OrvoSalesCampaignAction { None, IncreaseAds }

/// <summary>The step of a sale campaign that the player is offered.</summary>
public sealed record OrvoSalesCampaign
{
    public long SalesCampaignStepId { get; init; }
    public string AndroidSku { get; init; } = "";
    public string IosSku { get; init; } = "";
    public string CampaignPath { get; init; } = "";

    /// <summary>JSON text that says how to present the sale.</summary>
    public string AppExtra { get; init; } = "";

    /// <summary>JSON text that travels with the purchase.</summary>
    public string PurchaseExtra { get; init; } = "";

    public bool ShouldPush { get; init; }

    /// <summary>In local time.</summary>
    public DateTime Ends { get; init; }

    public static OrvoSalesCampaign Parse(JsonObject data) => new()
    {
        SalesCampaignStepId = data.Long("step_id"),
        AndroidSku = data.Text("android_sku"),
        IosSku = data.Text("ios_sku"),
        CampaignPath = data.Text("campaign_path"),
        AppExtra = data.Text("app_extra"),
        PurchaseExtra = data.Text("purchase_extra"),
        ShouldPush = data.Int("should_push") == 1,
        Ends = TimeZoneInfo.ConvertTimeFromUtc(data.SecondsFromNow("time_left"), Clock.Zone),
    };
}
