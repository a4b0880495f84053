/*
 * Maps the script names of the form API to their handlers and runs a handler only for a request
 * that proves itself. AnswerAsync looks up the name and reads the body within a size limit; Answer
 * then parses the form, checks signature and token, and hands the call to the backstage, which
 * supplies the ScriptCall.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Kestrelby.GameServer.Orvo;

/// <summary>Answers <c>/orvo/</c>, the signed form API for analytics, offers and data requests.</summary>
internal sealed class OrvoEndpoint(Backstage backstage)
{
    private const int MaxRequestBytes = 64 * 1024;

    /// <summary>
    /// The keys are matched exactly, including case. Several names share Record, differing only in
    /// the event name stored and the form field kept as details.
    /// </summary>
    private static readonly Dictionary<string, Func<ScriptCall, Reply>> Scripts = new()
    {
        ["save_player"] = AnalyticsScripts.SavePlayer,
        ["log_event"] = AnalyticsScripts.LogEvent,
        ["batch_log_events"] = AnalyticsScripts.LogEvents,
        ["session_started"] = call => AnalyticsScripts.Record(call, "session_started"),
        ["session_ended"] = call => AnalyticsScripts.Record(call, "session_ended"),
        ["realtime_ad_revenue"] = call => AnalyticsScripts.Record(call, "ad_revenue", detailsKey: "all_data"),
        ["attribute_user"] = call => AnalyticsScripts.Record(call, "attribution", detailsKey: "attribution"),
        ["get_sale_campaign"] = OfferScripts.GetSale,
        ["log_sales_purchase"] = OfferScripts.LogPurchase,
        ["get_crosspromo_app"] = OfferScripts.GetPromotion,
        ["request_data_info"] = DataRequests.Export,
        ["request_data_removal"] = DataRequests.Erase,
        ["request_account_deletion"] = DataRequests.Erase,
    };

    public async Task<HttpAnswer> AnswerAsync(string name, HttpRequest request)
    {
        // An unknown name is answered before any of the body is read.
        if (!Scripts.TryGetValue(name, out var script))
            return HttpAnswer.NotFound;
        return await BoundedBody.ReadAsync(request, MaxRequestBytes, backstage.Budget, body => Answer(script, request, body));
    }

    private HttpAnswer Answer(Func<ScriptCall, Reply> script, HttpRequest request, ArraySegment<byte> body)
    {
        // The signature is checked against decoded fields. A field sent twice is joined with a
        // comma, so a=1&a=2 is seen as "1,2" by both the check and the script.
        var form = QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body)).ToDictionary(field => field.Key, field => field.Value.ToString());
        var signed = Signature.Matches(request.Query["auth"], form, backstage.Keys.OrvoSecret);
        // The signature comes in the query string and the token in the form; both must match, or
        // the script does not run and nothing is stored.
        return signed && Signature.SameSecret(form.GetValueOrDefault("token"), backstage.Keys.OrvoToken)
            ? HttpAnswer.Json(backstage.Run(request, new Parameters(form), call => script(call).ToJson()))
            : HttpAnswer.Rejected;
    }
}
