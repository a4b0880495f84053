namespace Kestrelby.Game.Services.Ads;

/// <summary>Offers a spin of the prize wheel for a video.</summary>
public sealed class RewardedAdsButton : SceneComponent
{
    public bool AdsAvailable { get; set; }
}
