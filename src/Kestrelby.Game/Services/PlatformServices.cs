/*
 * Gives the game one place to reach its outside services, each through an interface. Callers such
 * as PushControllerAndroid and DravikSocial read the property at each use, so an implementation
 * assigned here takes effect from their next call.
 */
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Attribution;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.Services.Sharing;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.Services.Social;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Services;

/// <summary>The outside services that the game uses, each with its desktop stand-in.</summary>
public static class PlatformServices
{
    /// <summary>
    /// One journal serves analytics, app events and attribution until one of them is replaced.
    /// Static initialisers run from top to bottom, so it must stay above those properties, or they
    /// would start as null.
    /// </summary>
    private static readonly LocalJournal Journal = new();

    public static IRemoteConfig RemoteConfig { get; set; } = new ServerRemoteConfig();
    public static IAnalytics Analytics { get; set; } = Journal;
    public static IAppEvents AppEvents { get; set; } = Journal;
    public static IAttribution Attribution { get; set; } = Journal;
    public static IMessaging Messaging { get; set; } = new LocalMessaging();
    public static INotifications Notifications { get; set; } = new ToastNotifications();
    public static ISharing Sharing { get; set; } = new DesktopSharing();
    public static ISocialNetwork Social { get; set; } = new LocalSocialNetwork();
    public static IAdNetwork Ads { get; set; } = new PretendAdNetwork();
    public static IStore Store { get; set; } = new PretendStore();
}
