/*
 * Picks the sale to show an install, records its purchase, and names an app to recommend. GetSale
 * walks the sales in file order and returns the first with time left, storing each offer's end in
 * sale_offers; LogPurchase marks that row as bought, which makes the next GetSale pass over it.
 */
namespace Kestrelby.GameServer.Orvo;

/// <summary>Offers the sales one after another. Their coins arrive through the wallet, like those of any purchase.</summary>
internal static class OfferScripts
{
    private const int NothingToOffer = 1;

    public static Reply GetSale(ScriptCall call)
    {
        var level = call.Sent.Number("c");
        var install = Install.Of(call).Id;
        foreach (var sale in call.Content.Offers.Sales)
        {
            // The level only decides whether an offer may start; one already stored is still found
            // below if a lower level is sent.
            if (level >= sale.FromLevel)
            {
                var endsAt = call.Now.AddHours(sale.Hours).ToUnixTimeSeconds();
                // OR IGNORE keeps the first end time, so asking again does not restart the clock.
                // A sale of 24 hours asked for again after 5 has 19 hours left, or 68,400 seconds.
                call.Db.Execute(
                    $"INSERT OR IGNORE INTO sale_offers (install_id, step_id, ends_at) VALUES ({install}, {sale.Id}, {endsAt})");
            }

            var end = call.Db.Number(
                $"SELECT ends_at FROM sale_offers WHERE install_id = {install} AND step_id = {sale.Id} AND NOT bought");
            // A bought sale is excluded by the query and an expired one has no time left, so the
            // loop goes on to the next sale.
            if (end - call.Timestamp is > 0 and var secondsLeft)
                return Reply.Ok(ToReply(sale, secondsLeft));
        }

        return new Reply(NothingToOffer);
    }

    public static Reply LogPurchase(ScriptCall call)
    {
        var step = call.Sent.Number("sale_campaign_step_id");
        // Only an offer stored by GetSale for this install can be marked. Marking it twice still
        // matches the row and succeeds.
        return call.Db.Execute($"UPDATE sale_offers SET bought = 1 WHERE install_id = {Install.Of(call).Id} AND step_id = {step}")
            ? Reply.Ok()
            : throw new Refusal("that sale was never offered");
    }

    public static Reply GetPromotion(ScriptCall call) => call.Content.Offers.Promotion is { } app
        ? Reply.Ok(new { app.Name, AppIconUrl = call.PictureUrl(app.Icon), GooglePlayUrl = app.Link, AppstoreUrl = app.Link })
        : new Reply(NothingToOffer);

    /// <summary>
    /// Both extras are serialised on their own and placed in the reply as values, apart from its
    /// other fields.
    /// </summary>
    private static object ToReply(Sale sale, long secondsLeft) => new
    {
        StepId = sale.Id,
        AndroidSku = sale.Product,
        IosSku = sale.Product,
        CampaignPath = $"sale-{sale.Id}",
        AppExtra = WireJson.Write(new
        {
            OfferAmount = sale.Coins,
            SpriteOrder = sale.Container,
            ExtraCoinPercent = sale.ExtraPercent,
            DefaultAndroidSku = sale.RegularProduct,
        }),
        PurchaseExtra = WireJson.Write(new { OfferAmount = sale.Coins }),
        ShouldPush = sale.Remind.AsFlag(),
        TimeLeft = secondsLeft,
    };
}
