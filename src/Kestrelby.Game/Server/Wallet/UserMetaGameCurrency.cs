/*
 * Builds the wallet from one JSON object, taking coins and boosters through
 * UserCurrencyResults.Parse and reading the stars and score itself.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>The whole wallet as the server holds it.</summary>
public sealed record UserMetaGameCurrency(
    long Coins, long Stars, long TotalStars, long RevealBoosters, long SunBoosters, long BirdBoosters, long FlowerBoosters)
{
    /// <summary>
    /// Follows from the total of stars, not from the current balance: a total of 0 gives level 1,
    /// and 41 gives 42.
    /// </summary>
    public long CurrentLevel => TotalStars + 1;

    public long Score { get; init; }

    public static UserMetaGameCurrency Parse(JsonObject data)
    {
        var held = UserCurrencyResults.Parse(data);
        return new UserMetaGameCurrency(
            held.Coins, data.Long("stars"), data.Long("total_stars"),
            held.RevealBoosters, held.SunBoosters, held.BirdBoosters, held.FlowerBoosters)
        {
            Score = data.Long("score"),
        };
    }
}
