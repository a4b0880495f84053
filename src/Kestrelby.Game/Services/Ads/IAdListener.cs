using System.Text.Json.Nodes;

namespace Kestrelby.Game.Services.Ads;

/// <summary>Hears what the ad network does. A video's reward may come before its close or after it.</summary>
public interface IAdListener
{
    void VideoAvailabilityChanged(bool available);

    void VideoOpened();

    void VideoRewarded(string placement, int amount);

    void VideoClosed();

    void VideoShowFailed(string error);

    void InterstitialReady();

    void InterstitialLoadFailed(string error);

    void InterstitialShown();

    void InterstitialShowFailed();

    void InterstitialClosed();

    void OfferwallCredited(JsonObject report);

    void BannerLoaded();

    void BannerLoadFailed();

    void ImpressionRecorded(AdImpression? impression);
}
