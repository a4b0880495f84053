/*
 * Passes events and advertising revenue on to the outside services. InitSingular makes sure that
 * the singleton exists before it starts the attribution service; RequestTracking makes sure of it
 * too, but starts nothing. InstanceCreated is what keeps the creation from running twice.
 */
using System.Globalization;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Attribution;

/// <summary>Starts the attribution service, and sends the few events that all three outside services are to hear.</summary>
public sealed class DravikSingular : MonoPersistentSingleton<DravikSingular>
{
    public static bool InstanceCreated { get; private set; }

    public static void InitSingular()
    {
        Log.Info("Initialising attribution.");
        CreateSingular();
        PlatformServices.Attribution.Initialize();
        PlatformServices.Attribution.RegisterForAdNetworks();
    }

    public static void CreateSingular()
    {
        if (InstanceCreated)
            return;

        // The flag is set only after this call returns, so a creation that throws can be tried
        // again.
        Instance.CreateInstance();
        InstanceCreated = true;
        Log.Info("The attribution object was created.");
    }

    /// <summary>
    /// The arguments reach the attribution and app-event services, while FirebaseManager gets the
    /// bare name.
    /// </summary>
    public static void LogEvent(string name, Parameters? arguments = null)
    {
        PlatformServices.Attribution.LogEvent(name, arguments);
        FirebaseManager.LogEvent(name);
        Log.Guard(() => PlatformServices.AppEvents.LogAppEvent(name, null, arguments));
    }

    /// <summary>
    /// Revenue is written with the invariant culture, so 0.0125 is sent as "0.0125" under any
    /// system language. An impression without revenue is sent as "0".
    /// </summary>
    public static void LogAdRevenue(AdImpression impression) => Log.Guard(() => PlatformServices.Attribution.LogAdRevenue(new()
    {
        { "ad_platform", impression.Platform },
        { "currency", AdImpression.Currency },
        { "revenue", (impression.Revenue ?? 0).ToString(CultureInfo.InvariantCulture) },
        { "ad_unit_id", impression.InstanceId },
        { "ad_unit_name", impression.InstanceName },
        { "impression_id", impression.AuctionId },
        { "network_name", impression.AdNetwork },
        { "placement_name", impression.Placement },
        { "ad_type", impression.AdUnit },
    }));

    public static void RequestTracking(Action<bool>? callback)
    {
        CreateSingular();
        callback?.Invoke(false);
    }
}
