/*
 * Derives album pages and chests from the number of solved levels, and records in the player's
 * claims which chests and souvenirs were taken. Album pages are computed afresh on each request,
 * while a souvenir counts as owned once its claim exists.
 */
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Collections;

/// <summary>Fills the album and the gallery as a player solves levels.</summary>
internal static class CollectionScripts
{
    public static Reply GetPackages(PlayerCall call)
    {
        // With 10 levels per package, 25 solved levels show 25 / 10 + 1 = 3 packages: two finished
        // and the one in progress. LastDone is 1 only on the album's final package, once its own
        // levels are solved: in an album of three, at 30 levels but not at 29.
        var album = call.Content.Album;
        return Reply.Ok(album.Packages.Take(call.SolvedLevels / album.LevelsPerPackage + 1).Select((package, index) => new
        {
            Id = index + 1,
            Name = package.Name.In(call.Language),
            Quote = package.Quote.In(call.Language),
            ImageUrl = call.PictureUrl(package.Picture),
            LastDone = index + 1 == album.Packages.Count && call.SolvedLevels / album.LevelsPerPackage > index ? 1 : 0,
        }));
    }

    public static Reply GetSouvenirs(PlayerCall call) =>
        Reply.Ok(call.Content.Gallery.Souvenirs.Select(souvenir => ToReply(call, souvenir)));

    /// <summary>A chest holds coins, and the first souvenir of the given room that the player lacks.</summary>
    public static Reply ClaimChest(PlayerCall call)
    {
        var gallery = call.Content.Gallery;
        var chest = call.Sent.Number("c", min: 1);
        var room = call.Sent.Number("r");
        var claim = $"chest {chest}";
        // With 10 levels per chest, chest 3 needs 30 solved levels. A chest that is not yet earned
        // or already claimed pays nothing.
        if (chest > call.SolvedLevels / gallery.LevelsPerChest || call.Claims.Has(claim))
            return Payout.Nothing(call);

        var souvenir = gallery.Souvenirs.FirstOrDefault(souvenir => souvenir.Room == room && !call.Claims.Has(souvenir.Claim));
        if (souvenir is null)
            return Payout.Once(call, claim, gallery.ChestCoins);

        // The claim comes before ToReply, which reads it back, so that the reply shows the new
        // souvenir as owned.
        call.Claims.TryAdd(souvenir.Claim);
        return Payout.Once(call, claim, gallery.ChestCoins, ToReply(call, souvenir));
    }

    private static object ToReply(PlayerCall call, Souvenir souvenir) => new
    {
        RoomId = souvenir.Room,
        RoomPosition = souvenir.Position,
        ImageUrl = call.PictureUrl(souvenir.Picture),
        Owned = call.Claims.Has(souvenir.Claim).AsFlag(),
    };
}
