namespace Kestrelby.Game.Services.Ads;

/// <summary>One showing of an ad, and what it earned in US dollars.</summary>
public sealed record AdImpression(string Platform, string AdNetwork, string AdUnit, string Placement, double? Revenue)
{
    public const string Currency = "USD";

    public string InstanceId { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string AuctionId { get; init; } = "";
    public string AllData { get; init; } = "";
}
