using Kestrelby.Game.Server;
using Kestrelby.Game.Services.Consent;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>The settings of the in-house service's client.</summary>
public static class OrvoConfig
{
    public static bool Logging { get; set; }

    public static string AppToken => ServerSettings.Current.OrvoToken;

    public static string AppSecret => ServerSettings.Current.OrvoSecret;

    public static string InviteLinkBase => ServerSettings.Current.SiteUrl;

    /// <summary>Until the player has accepted the terms, nothing about their play is recorded or sent.</summary>
    public static bool HasConsent => GDPRPopup.Accepted;
}
