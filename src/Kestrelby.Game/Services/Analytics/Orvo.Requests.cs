/*
 * Requests sale campaigns and cross-promotion apps, and sends the player's data and deletion
 * requests. All server calls here go through Post, which, unlike Report, does not check consent.
 * Replies are read through Succeeded, CodeOf and OfferIn, each building on the one before, so a
 * missing or failed reply ends as null or false. A campaign and an app are cached in static fields
 * for later calls.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Offers;

namespace Kestrelby.Game.Services.Analytics;

// Offers and data requests. Every one of them answers, with null or false on any failure.
public static partial class Orvo
{
    /// <summary>
    /// Reply codes of the offer scripts: 0 comes with an offer in "data", and 2 asks for more ads
    /// instead.
    /// </summary>
    private const int Offered = 0;
    private const int IncreaseAds = 2;

    private static OrvoSalesCampaign? cachedCampaign;

    internal static OrvoCrosspromoApp? cachedCpApp { get; set; }

    /// <summary>A campaign that is still running is answered at once, and then again with what the service says.</summary>
    public static void GetSalesCampaign(long customParameter, Action<OrvoSalesCampaign?, OrvoSalesCampaignAction> callback)
    {
        // With nothing cached the comparison is false, so the first call simply waits for the
        // server.
        if (cachedCampaign?.Ends > Clock.LocalNow)
            callback(cachedCampaign, OrvoSalesCampaignAction.None);
        else
            cachedCampaign = null;

        Post("get_sale_campaign.php", new() { { "c", customParameter } }, reply =>
        {
            if (OfferIn(reply) is { } data)
                callback(cachedCampaign = OrvoSalesCampaign.Parse(data), OrvoSalesCampaignAction.None);
            else
                callback(null, CodeOf(reply) == IncreaseAds ? OrvoSalesCampaignAction.IncreaseAds : OrvoSalesCampaignAction.None);
        });
    }

    public static void LogSalesCampaignPurchase(long stepId) =>
        Post("log_sales_purchase.php", new() { { "sale_campaign_step_id", stepId } }, null);

    public static void GetCrosspromoApp(Action<OrvoCrosspromoApp?> callback)
    {
        // A cached app is answered at once, without a request. Only a parsed offer is cached, so
        // after a failure the next call asks the server again.
        if (cachedCpApp is not null)
        {
            callback(cachedCpApp);
            return;
        }

        Post("get_crosspromo_app.php", [], reply =>
            callback(OfferIn(reply) is { } data ? cachedCpApp = OrvoCrosspromoApp.Parse(data) : null));
    }

    /// <summary>
    /// Answers immediately, without the server. The id is escaped for use in a query, so "a b"
    /// becomes "a%20b".
    /// </summary>
    public static void GenerateInviteLink(string referrerId, Action<string> callback) =>
        callback($"{OrvoConfig.InviteLinkBase}?label={Uri.EscapeDataString(referrerId)}");

    /// <summary>
    /// Sent without a consent check, so a player who has refused tracking can still ask about their
    /// data.
    /// </summary>
    public static void RequestDataInfo(long gamePlayerId, Parameters extraInfo, Action<bool>? callback) =>
        Post("request_data_info.php", AboutPlayer(gamePlayerId, extraInfo), reply => callback?.Invoke(Succeeded(reply)));

    public static void RequestDataRemoval(long gamePlayerId, Parameters extraInfo, Action<bool>? callback) =>
        RequestErasure("request_data_removal.php", AboutPlayer(gamePlayerId, extraInfo), callback);

    public static void RequestAccountDeletion(string? gamePlayerId, string? notifyEmail, Action<bool>? callback)
    {
        var fields = new Parameters { { "game_player_id", gamePlayerId } };
        // The address is sent only when one was given; null leaves the field out altogether.
        if (notifyEmail is not null)
            fields.Add("notify_email", notifyEmail);
        RequestErasure("request_account_deletion.php", fields, callback);
    }

    private static void RequestErasure(string script, Parameters fields, Action<bool>? callback) => Post(script, fields, reply =>
    {
        if (Succeeded(reply))
            PlatformServices.Analytics.Erase();
        callback?.Invoke(Succeeded(reply));
    });

    private static Parameters AboutPlayer(long gamePlayerId, Parameters extraInfo) =>
        new() { { "game_player_id", gamePlayerId }, { "extra_info", CompactJson.Write(extraInfo) } };

    /// <summary>
    /// The text must be exactly "True", with a capital T; a null reply compares as false.
    /// </summary>
    private static bool Succeeded(JsonObject? reply) => reply?.Text("success") == bool.TrueString;

    /// <summary>
    /// The code of a failed reply is ignored, so a failure carrying code 0 is not taken for an
    /// offer. Success also proves that the reply is not null.
    /// </summary>
    private static int? CodeOf(JsonObject? reply) => Succeeded(reply) ? reply!.IntOrNull("code") : null;

    /// <summary>
    /// Data that is not a JSON object counts as no offer.
    /// </summary>
    private static JsonObject? OfferIn(JsonObject? reply) => CodeOf(reply) == Offered ? reply!["data"] as JsonObject : null;
}
